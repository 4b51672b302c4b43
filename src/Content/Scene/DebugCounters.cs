using Engine;
using Engine.Rendering;
using Tarn.Localization;
using Tarn.SPM;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>The game's live counts on the F3 panel, and the panel's words from the language tables.</summary>
public static class DebugCounters
{
    private const string Enemies = "Enemies";
    private const string Bullets = "Bullets";
    private const string Pickups = "Pickups";
    private const string PooledClones = "Pooled clones";

    public static void Register(DebugOverlay overlay)
    {
        overlay.AddCounter(Enemies, static () => Runtime.Current.CountActive<AI>());
        overlay.AddCounter(Bullets, static () => Runtime.Current.CountActive<Projectile>());
        overlay.AddCounter(Pickups, static () => Runtime.Current.CountActive<Collectable>());
        // Looked up rather than through Ins, which would make a bare pool manager in a scene without one.
        overlay.AddCounter(PooledClones, static () => Runtime.Current.FindActive<PoolersManager>()?.CloneCount ?? 0);
        overlay.Translate = Words;
    }

    /// <summary>The table's text for each of the panel's words; a word it does not know stays English.</summary>
    public static string Words(string english) => TableKey(english) is { } key && Locale.CurrentLanguageStrings.TryGetValue(key, out var text) ? text : english;

    private static string? TableKey(string english) => english switch
    {
        DebugOverlay.RateCaption => "dbg_fps_txt",
        DebugOverlay.GraphCaption => "dbg_frame_graph_txt",
        DebugOverlay.PhysicsCaption => "dbg_physics_txt",
        DebugOverlay.MemoryCaption => "dbg_memory_txt",
        Enemies => "dbg_enemies_txt",
        Bullets => "dbg_bullets_txt",
        Pickups => "dbg_pickups_txt",
        PooledClones => "dbg_pooled_txt",
        _ => null,
    };
}
