using Engine;
using Engine.UI;

namespace Tarn;

/// <summary>
/// The settings window: the two volume sliders and a music on/off toggle, on tabs when the
/// template has them (the window without tabs is the plain one). A move is heard at once; the
/// saved document is written only when the window closes, however it closes.
/// </summary>
public class SettingDialog : TabDialog
{
    private const float DefaultMusicVolume = 0.3f;

    public Slider? musicSlider;
    public Slider? soundSlider;
    public TButton? musicToggle;
    /// <summary>Tints of the current tab's button and of the others.</summary>
    public Color selectedTabTint = Color.White;
    public Color idleTabTint = Color.White;
    private float m_musicBeforeMute = DefaultMusicVolume;

    public override void Show()
    {
        base.Show();
        TabChanged(currentTab);
        var audio = AudioController.Ins;
        if (musicSlider.Exists()) musicSlider.Value = audio.musicVolume;
        if (soundSlider.Exists()) soundSlider.Value = audio.sfxVolume;
        if (audio.musicVolume > 0) m_musicBeforeMute = audio.musicVolume;
        if (musicToggle.Exists()) musicToggle.IsOn = audio.musicVolume > 0;
    }

    public void OnMusicChange(float value)
    {
        var audio = AudioController.Ins;
        audio.musicVolume = value;
        if (audio.musicAus.Exists()) audio.musicAus.Volume = value;
        GameData.Ins.musicVol = value;
        if (musicToggle.Exists() && musicToggle.IsOn != value > 0) musicToggle.IsOn = value > 0;
    }

    public void OnSoundChange(float value)
    {
        var audio = AudioController.Ins;
        audio.sfxVolume = value;
        if (audio.sfxAus.Exists()) audio.sfxAus.Volume = value;
        GameData.Ins.soundVol = value;
    }

    /// <summary>Off silences the music; on brings back the volume it had before.</summary>
    public void OnMusicToggle(bool isOn)
    {
        var volume = AudioController.Ins.musicVolume;
        if (!isOn && volume > 0) m_musicBeforeMute = volume;
        var next = isOn ? (m_musicBeforeMute > 0 ? m_musicBeforeMute : DefaultMusicVolume) : 0f;
        if (musicSlider.Exists()) musicSlider.Value = next;
        else OnMusicChange(next);
    }

    public override void TabSelected(int i)
    {
        base.TabSelected(i);
        TintTab(i, selectedTabTint);
    }

    public override void TabUnselected(int i)
    {
        base.TabUnselected(i);
        TintTab(i, idleTabTint);
    }

    public override void Close()
    {
        base.Close();
        GameData.Ins.SaveData();
    }

    public void Save() => Close();

    private void TintTab(int i, Color tint)
    {
        var image = i >= 0 && i < tabButtons.Length && tabButtons[i].Exists() ? tabButtons[i]!.GetComponent<Image>() : null;
        if (image.Exists()) image.Color = tint;
    }
}
