/*
 * Tests buttons by driving a headless host with pointer input and checking which listeners ran.
 * AddButton gives each button a listener that appends its name to a shared list, so the list shows
 * both who was clicked and how often. A scene is built first, then host.Step runs a frame before
 * input is sent. Layout positions are measured up from the lower left and pointer positions down
 * from the top, hence the "720 - y" in the taps.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The ways the second button, "upper", can relate to the first, "lower". In the first two it
    /// lies on top; in the others it loses the click.
    /// </summary>
    public enum Overlap { LaterSibling, ChildOfTheOther, HigherSortOrderCanvas, TopOneInactive }

    private static readonly Vector2 Screen = new(1280, 720);
    private static readonly Color Face = new(0.9f, 0.6f, 0.3f);

    /// <summary>
    /// The position is the lower-left corner relative to the parent, and the size is fixed at 200
    /// by 100.
    /// </summary>
    private static Button AddButton(Component parent, string name, Vector2 lowerLeft, List<string> clicks)
    {
        var image = Panel(parent, name, lowerLeft, new Vector2(200, 100), Face);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Theory]
    [InlineData(Overlap.LaterSibling, "upper")]
    [InlineData(Overlap.ChildOfTheOther, "upper")]
    [InlineData(Overlap.HigherSortOrderCanvas, "lower")]
    [InlineData(Overlap.TopOneInactive, "lower")]
    public void A_click_goes_to_the_topmost_of_two_overlapping_buttons_only(Overlap overlap, string expected)
    {
        using var host = new HeadlessHost(seed: 1);
        var clicks = new List<string>();
        // Raising the first canvas to sort order 1 puts "lower" on top although it was created
        // earlier.
        var first = Canvas("first", Screen, sortOrder: overlap == Overlap.HigherSortOrderCanvas ? 1 : 0);
        var lower = AddButton(first, "lower", new Vector2(100, 100), clicks);
        // Canvas units equal pixels here; screen y runs down from the top.
        Component upperParent = overlap switch
        {
            Overlap.ChildOfTheOther => lower,
            Overlap.HigherSortOrderCanvas => Canvas("second"),
            _ => first,
        };
        // As a child, "upper" is placed from the corner of "lower", so 100 + 50 gives the same 150
        // as in the other cases.
        var upperAt = overlap == Overlap.ChildOfTheOther ? new Vector2(50, 50) : new Vector2(150, 150);
        var upper = AddButton(upperParent, "upper", upperAt, clicks);
        if (overlap == Overlap.TopOneInactive) upper.SceneObject.SetActive(false);
        host.Step();

        // Canvas point (225, 175) lies in both buttons: "lower" spans 100 to 300 by 100 to 200,
        // "upper" 150 to 350 by 150 to 250.
        host.Tap(new Vector2(225, 720 - 175));

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void A_press_that_ends_outside_is_not_a_click_and_the_pressed_look_lasts_while_held()
    {
        using var host = new HeadlessHost(seed: 1);
        var clicks = new List<string>();
        var canvas = Canvas(screen: Screen);
        var button = AddButton(canvas, "ok", new Vector2(100, 100), clicks);
        AddButton(canvas, "cancel", new Vector2(400, 100), clicks);
        host.Step();
        var inside = new Vector2(200, 720 - 150);
        // Renders afresh on each call. The first rectangle is the face of "ok", because it was
        // added before "cancel".
        Color FaceColor() => Render().Commands.OfType<RectCommand>().First().Color;

        host.Press(inside);
        Assert.True(button.IsPressed);
        var pressed = FaceColor();
        Assert.True(pressed.r < Face.r && pressed.g < Face.g && pressed.b < Face.b, $"pressed look {pressed} is not darker than {Face}");

        // Screen y 100 is canvas y 620, well away from both buttons.
        host.MoveTo(new Vector2(600, 100));
        host.Release(new Vector2(600, 100));
        Assert.Empty(clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(Face, FaceColor());

        host.Press(inside);
        // This release lands on "cancel", which spans 400 to 600. Neither button may count it: one
        // saw only the press, the other only the release.
        host.MoveTo(new Vector2(500, 720 - 150));
        host.Release(new Vector2(500, 720 - 150));
        Assert.Empty(clicks);

        host.Tap(inside);
        Assert.Equal(["ok"], clicks);

        // The list still holds the one earlier click, so an unchanged list means the tap was
        // ignored.
        button.Interactable = false;
        host.Tap(inside);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_still_a_click()
    {
        using var host = new HeadlessHost(seed: 1);
        var clicks = new List<string>();
        AddButton(Canvas(screen: Screen), "ok", new Vector2(100, 100), clicks);
        host.Step();

        // Goes to the input directly, so press and release are both waiting when the single Step
        // below runs.
        host.Runtime.Input.TapPointer(new Vector2(200, 720 - 150));
        host.Step();

        Assert.Equal(["ok"], clicks);
    }

    /// <summary>
    /// Counts calls per instance, which shows whether a bound listener ran on the template or on
    /// its clone.
    /// </summary>
    private sealed class Counter : Component
    {
        public int count;
        public void Add() => count++;
    }

    [Fact]
    public void A_cloned_button_calls_its_own_bound_listener_and_tints_its_own_image()
    {
        using var host = new HeadlessHost(seed: 1);
        var canvas = Canvas(screen: Screen);
        var template = SceneObject.CreateTemplate("row", ui: true);
        var face = template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        button.TargetGraphic = face;
        var counter = template.AddComponent<Counter>();
        // Binds to the template's own counter; cloning has to redirect this, and TargetGraphic, to
        // the matching components of the copy.
        button.OnClick.Bind(counter.Add);

        var row = Component.Clone(template, Vector2.Zero, 0, canvas.Transform);
        var rect = (RectTransform)row.Transform;
        // With anchor and pivot both at the lower left, AnchoredPosition is the row's lower-left
        // corner on the canvas. The press below lands 50 units in from it on both axes.
        rect.Anchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(100, 100);
        host.Step();

        host.Press(new Vector2(150, 720 - 150));
        Assert.Same(row.GetComponent<Image>(), row.GetComponent<Button>()!.TargetGraphic);
        // Checked between press and release, because the tint lasts only while the button is held.
        Assert.NotEqual(Color.White, row.GetComponent<Image>()!.DrawColor);
        Assert.Equal(Color.White, face.DrawColor);
        host.Release(new Vector2(150, 720 - 150));

        Assert.Equal(1, row.GetComponent<Counter>()!.count);
        Assert.Equal(0, counter.count);
    }
    public enum Cover { Nothing, ItsOwnLabel, ADialogAbove, AnOverlayThatIgnoresThePointer, ItIsHidden, ItIsNotInteractable }

    [Theory]
    [InlineData(Cover.Nothing, true)]
    [InlineData(Cover.ItsOwnLabel, true)]
    [InlineData(Cover.AnOverlayThatIgnoresThePointer, true)]
    [InlineData(Cover.ADialogAbove, false)]
    [InlineData(Cover.ItIsHidden, false)]
    [InlineData(Cover.ItIsNotInteractable, false)]
    public void A_button_is_clickable_only_where_a_press_at_its_middle_would_reach_it(Cover cover, bool clickable)
    {
        using var host = new HeadlessHost(seed: 1);
        var clicks = new List<string>();
        var button = AddButton(Canvas("screen", Screen), "button", new Vector2(100, 100), clicks);
        switch (cover)
        {
            case Cover.ItsOwnLabel:
                // Covers the button's middle, but a press on a child still reaches the button.
                Panel(button, "label", new Vector2(50, 25), new Vector2(100, 50));
                break;
            case Cover.ADialogAbove:
                // Spans 150 to 250 by 120 to 180, so it hides the middle at (200, 150) while
                // leaving the button's edges free.
                Panel(Canvas("dialog", sortOrder: 5), "panel", new Vector2(150, 120), new Vector2(100, 60));
                break;
            case Cover.AnOverlayThatIgnoresThePointer:
                // Covers the whole screen from a higher canvas, so only RaycastTarget = false lets
                // the press through.
                Panel(Canvas("dim", sortOrder: 5), "dim", Vector2.Zero, Screen).RaycastTarget = false;
                break;
            case Cover.ItIsHidden:
                button.SceneObject.SetActive(false);
                break;
            case Cover.ItIsNotInteractable:
                button.Interactable = false;
                break;
        }
        host.Step();

        Assert.Equal(clickable, button.IsClickable);
    }
}
