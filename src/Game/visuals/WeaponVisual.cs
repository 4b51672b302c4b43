/*
 * Turns a weapon's shot and reload calls into camera shake, sounds and HUD updates; it keeps no
 * firing state and reads the bullet count from the Weapon on the same object.
 */
using Engine;
using Engine.Audio;

namespace Tarn.Brawlet;

/// <summary>The gun's shots and reloads: camera shake, sounds and the HUD's bullet counter and reload label.</summary>
public class WeaponVisual : Component
{
    public float shakeDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    public AudioClip? triggerSound;
    public AudioClip? reloadSound;
    private Weapon? m_weapon;

    protected override void OnCreated() => m_weapon = GetComponent<Weapon>();

    public void OnTrigger()
    {
        CamShakeController.Ins.ShakeTrigger(shakeDuration, shakeAmount, decreaseFactor);
        // The counter shows CurBullets as it stands at this moment, so the shot must already be
        // taken off when this is called.
        if (m_weapon.Exists()) GameGUIManager.Ins.UpdateGunBulletsCounting(m_weapon.CurBullets);
        AudioController.Ins.PlaySound(triggerSound);
    }

    public void OnReload() => GameGUIManager.Ins.ShowReloadText(true);

    public void OnReloadDone()
    {
        GameGUIManager.Ins.ShowReloadText(false);
        AudioController.Ins.PlaySound(reloadSound);
    }
}
