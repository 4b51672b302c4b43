using Engine;
using Engine.UI;

namespace Tarn;

/// <summary>Writes a text label through the scene object that carries it; objects without one are left alone.</summary>
public static class CExtension
{
    public static void SetText(this SceneObject? obj, string value)
    {
        var label = obj.Exists() ? obj.GetComponent<Text>() : null;
        if (label.Exists()) label.Value = value;
    }

    public static void SetTextColor(this SceneObject? obj, Color value)
    {
        var label = obj.Exists() ? obj.GetComponent<Text>() : null;
        if (label.Exists()) label.Color = value;
    }
}
