using Engine;
using Engine.UI;

namespace Tarn;

/// <summary>
/// The two volume sliders. A move is heard at once; the saved document is written only when
/// the window closes, however it closes.
/// </summary>
public class SettingDialog : Dialog
{
    public Slider? musicSlider;
    public Slider? soundSlider;

    public override void Show()
    {
        base.Show();
        var audio = AudioController.Ins;
        if (musicSlider.Exists()) musicSlider.Value = audio.musicVolume;
        if (soundSlider.Exists()) soundSlider.Value = audio.sfxVolume;
    }

    public void OnMusicChange(float value)
    {
        var audio = AudioController.Ins;
        audio.musicVolume = value;
        if (audio.musicAus.Exists()) audio.musicAus.Volume = value;
        GameData.Ins.musicVol = value;
    }

    public void OnSoundChange(float value)
    {
        var audio = AudioController.Ins;
        audio.sfxVolume = value;
        if (audio.sfxAus.Exists()) audio.sfxAus.Volume = value;
        GameData.Ins.soundVol = value;
    }

    public override void Close()
    {
        base.Close();
        GameData.Ins.SaveData();
    }

    public void Save() => Close();
}
