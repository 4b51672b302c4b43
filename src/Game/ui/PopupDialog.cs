using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>A notice with a picture and a message that closes itself after some seconds of real time, paused or not.</summary>
public class PopupDialog : Dialog
{
    public float timeDelay;
    public Image? hud;

    public void Init(float _timeDelay, Sprite? _hud, string _message)
    {
        timeDelay = _timeDelay;
        if (hud.Exists()) hud.Sprite = _hud;
        message.SetText(_message);
    }

    public override void Show()
    {
        base.Show();
        Timer.Schedule(this, timeDelay, Close, unscaleTime: true);
        AudioController.Ins.PlaySound(AudioController.Ins.popup);
    }
}
