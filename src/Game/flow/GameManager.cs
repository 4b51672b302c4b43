/*
 * Runs a game from loading to the enemy waves. OnCreated spawns the map and an inactive hero, then
 * OnStarted loads the saved data and passes coins and volumes to the HUD and audio. PlayGame wakes
 * the hero, fills the HUD from his stats and starts AiSpawn, which keeps spawning enemies while
 * the state stays PLAYING. Other classes reach the hero, the lives and the kill count through the
 * singleton.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>
/// Owns one game: places a random map and the hero, keeps the state and the lives, starts play
/// from the home screen and runs the enemy waves.
/// </summary>
public class GameManager : Singleton<GameManager>
{
    public GameState state;
    public string[] mapPools = Array.Empty<string>();
    public string[] playerPools = Array.Empty<string>();
    public Spawner?[] spawners = Array.Empty<Spawner?>();
    public string spawnVfxPool = "";
    public float aiSpawnTime;
    public float firstWaveDelay;
    public float spawnLeadTime;
    public int maxLife;
    public int startingLife;
    private Player? m_playerClone;
    private Map? m_mapClone;
    private int m_curLife;

    /// <summary>
    /// Turns a hero that no longer exists into a plain null, so callers need only a null check.
    /// </summary>
    public Player? Player => m_playerClone.Exists() ? m_playerClone : null;
    public Map? Map => m_mapClone.Exists() ? m_mapClone : null;

    /// <summary>Enemies killed in this game: its score.</summary>
    public int Kills { get; private set; }

    public void CountKill() => Kills++;

    public int CurLife
    {
        get => m_curLife;
        // With maxLife 3, a pickup of 2 on top of 2 lives gives 3. The inner Max keeps the upper
        // bound from falling below 0, which would make Math.Clamp throw.
        set => m_curLife = Math.Clamp(value, 0, Math.Max(0, maxLife));
    }

    protected override void OnCreated()
    {
        MakeSingleton(false);
        var pools = PoolersManager.Ins;
        if (mapPools is { Length: > 0 })
        {
            var map = pools.Spawn(PoolerTarget.NONE, mapPools[Rand.Range(0, mapPools.Length)], Vector2.Zero);
            m_mapClone = map?.GetComponent<Map>();
        }
        // Without a map no hero is spawned; Player then stays null and PlayGame skips the hero
        // setup.
        if (!m_mapClone.Exists() || playerPools is not { Length: > 0 }) return;

        var start = m_mapClone.playerSpawnPoint.Exists() ? m_mapClone.playerSpawnPoint.Position : Vector2.Zero;
        var hero = pools.Spawn(PoolerTarget.NONE, playerPools[0], start);
        if (hero is null) return;
        m_playerClone = hero.GetComponent<Player>();
        // The hero waits inactive behind the home screen until PlayGame turns him on.
        hero.SetActive(false);
    }

    protected override void OnStarted()
    {
        state = GameState.BEGUN;
        m_curLife = startingLife;
        var data = GameData.Ins;
        // Has to come before the coins and volumes are read from data below.
        data.LoadLocal();

        var hud = GameGUIManager.Ins;
        hud.ShowGameGui(false);
        hud.UpdateLifeInfo(m_curLife);
        hud.UpdateCoinsCounting(data.coins);

        var audio = AudioController.Ins;
        audio.musicVolume = data.musicVol;
        audio.sfxVolume = data.soundVol;
        if (audio.sfxAus.Exists()) audio.sfxAus.Volume = data.soundVol;
        if (audio.musicAus.Exists()) audio.musicAus.Volume = data.musicVol;
        audio.PlayMusic(audio.menu, true);
    }

    /// <summary>Bound to the home screen's play button.</summary>
    public void PlayGame()
    {
        var hud = GameGUIManager.Ins;
        var hero = Player;
        if (hero is not null && playerPools.Length > 0)
        {
            hero.SceneObject.SetActive(true);
            // Comes before CurStats and CurWeapon are read, since the HUD values below are taken
            // from them.
            hero.Init(playerPools[0]);
            var heroStats = hero.CurStats;
            if (heroStats is not null)
            {
                SkillsManager.Ins.Init(heroStats.level);
                hud.DrawSkillButtonGrid();
                hud.UpdateLevelInfo(heroStats.level, heroStats.xp, heroStats.levelUpXp);
                hud.UpdateHpInfo(hero.CurHp, heroStats.hp);
            }
            var gun = hero.CurWeapon;
            if (gun is not null)
            {
                hud.UpdateGunBulletsCounting(gun.CurBullets);
                hud.UpdateGunLevelCounting(gun.stats?.level ?? 0);
            }
        }
        StartRoutine(AiSpawn());
        hud.ShowGameGui(true);
        state = GameState.PLAYING;
        var audio = AudioController.Ins;
        audio.StopPlayMusic();
        audio.PlayBackgroundMusic();
    }

    /// <summary>The wave routine: one enemy attempted per cycle, all waits in scaled time.</summary>
    public IEnumerator AiSpawn()
    {
        yield return new WaitSeconds(firstWaveDelay);
        state = GameState.PLAYING;
        if (spawners is null || spawners.Length == 0) yield break;

        var pools = PoolersManager.Ins;
        while (true)
        {
            // Checked once per cycle, so an enemy already announced still appears after the state
            // changes. Leaving PLAYING ends the routine, and waves resume only when AiSpawn is
            // started again.
            if (state != GameState.PLAYING)
            {
                yield return null;
                yield break;
            }
            // One roll serves all spawners. With rates 0.2 and 0.7, a roll of 0.5 leaves only the
            // second, while 0.1 leaves both with no further weighting by rate. A roll above both
            // leaves none, and the cycle only waits.
            var check = Rand.Range(0f, 1f);
            var candidates = new List<Spawner?>();
            foreach (var s in spawners)
                if (s is not null && s.rate >= check) candidates.Add(s);

            if (candidates.Count > 0)
            {
                var pick = candidates[Rand.Range(0, candidates.Count)];
                var map = Map;
                if (pick is not null && map is not null && map.RandAiSpawnPoint is not null)
                {
                    // Drawn again on purpose: the point tested above is not the one used, and seeded runs count on both draws.
                    var point = map.RandAiSpawnPoint;
                    // Kept across the wait below, so the enemy appears exactly where its effect
                    // was shown.
                    var position = point?.Position ?? Vector2.Zero;
                    pools.Spawn(PoolerTarget.NONE, spawnVfxPool, position);
                    yield return new WaitSeconds(spawnLeadTime);
                    var enemy = pools.Spawn(PoolerTarget.NONE, pick.pool, position);
                    enemy?.GetComponent<AI>()?.Init(Helper.GenerateUID());
                }
            }
            // Reached even when nothing was spawned; without it an empty cycle would loop without
            // ever yielding. A cycle that spawns lasts spawnLeadTime plus aiSpawnTime.
            yield return new WaitSeconds(aiSpawnTime);
        }
    }
}
