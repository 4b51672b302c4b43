/*
 * Builds canvases, boxes and images in the current runtime, draws the overlay into a list, and
 * feeds pointer input to a headless host. A canvas comes first, and boxes and panels are then hung
 * under it or under one another. The pointer helpers set the input and step the host one frame, so
 * a test can assert right after the call.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds small UI hierarchies and drives the pointer one frame at a time.</summary>
internal static class UiScene
{
    public static Canvas Canvas(string name = "canvas", Vector2? screen = null, int sortOrder = 0)
    {
        var systems = Runtime.Current.System<CanvasSystem>();
        // The size is set on the shared canvas system before the canvas is created; null leaves
        // the current size alone.
        if (screen is { } size) systems.ScreenSize = size;
        var canvas = new SceneObject(name, ui: true).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle whose lower-left corner sits at a point of its parent, measured from the parent's lower-left.</summary>
    public static RectTransform Box(Component parent, string name, Vector2 lowerLeft, Vector2 size)
    {
        var rect = (RectTransform)new SceneObject(name, parent.Transform, ui: true).Transform;
        // With anchor and pivot both at zero, the anchored position is the offset between the two
        // lower-left corners; another pivot would place a different point of the box there.
        rect.Anchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = lowerLeft;
        return rect;
    }

    public static Image Panel(Component parent, string name, Vector2 lowerLeft, Vector2 size, Color? color = null)
    {
        var image = Box(parent, name, lowerLeft, size).SceneObject.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public static DrawList Render(Vector2? screen = null)
    {
        var list = new DrawList { ScreenSize = screen ?? Runtime.Current.System<CanvasSystem>().ScreenSize };
        Runtime.Current.System<CanvasSystem>().DrawOverlay(list);
        return list;
    }

    public static void Press(this HeadlessHost host, Vector2 screen) => Pointer(host, screen, true);
    /// <summary>
    /// Sends the same held state as a press, so it acts as a drag only when an earlier frame
    /// already held the pointer.
    /// </summary>
    public static void MoveTo(this HeadlessHost host, Vector2 screen) => Pointer(host, screen, true);
    public static void Release(this HeadlessHost host, Vector2 screen) => Pointer(host, screen, false);

    public static void Tap(this HeadlessHost host, Vector2 screen)
    {
        host.Press(screen);
        host.Release(screen);
    }

    private static void Pointer(HeadlessHost host, Vector2 screen, bool held)
    {
        host.Runtime.Input.SetPointer(screen, held);
        host.Step();
    }

    /// <summary>
    /// Measures distance, not each axis: 0.0008 off on both axes is about 0.0011 apart and fails
    /// the default tolerance.
    /// </summary>
    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
