using Engine;

namespace Tarn;

/// <summary>App-level utilities: scene loading (through the screen fader when asked), the store link, the clock and timed actions.</summary>
public static partial class CUtils
{
    public static void LoadScene(int sceneIndex, bool useScreenFader)
    {
        if (useScreenFader) ScreenFader.Ins.GotoScene(sceneIndex);
        else Runtime.Current.LoadScene(sceneIndex);
    }
}
