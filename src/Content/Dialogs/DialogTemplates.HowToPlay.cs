/*
 * Builds the how-to-play dialog as one long strip of equally wide pages behind a mask, with
 * arrows, marks and a close button. HowToPlay lists the pages, sizes the strip by their number and
 * has Page fill each one; Still and Frame0 fetch the pictures. The SnapScrollRect ties the
 * controls together: both arrows call it, it is given the marks, and PagerArrows receives it along
 * with the two arrow objects.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Ui;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>
/// Pages that show how to play, on a paged view: swipe or drag them, click the arrows, or use
/// the left and right keys; a row of marks shows which page is up.
/// </summary>
public sealed partial class DialogTemplates
{
    private static readonly Vector2 s_helpSize = new(880, 560);
    /// <summary>
    /// Both the visible window and the width of one page. It reaches 350 to each side, so the
    /// arrows, 56 wide and centred at 398, start 20 outside it.
    /// </summary>
    private static readonly Vector2 s_pageSize = new(700, 340);
    private static readonly Color s_markOff = Palette.Muted.WithAlpha(0.35f);

    private Dialog HowToPlay()
    {
        var (dialog, panel) = DialogFrame.Build<Dialog>(art, "HowToPlayDialog", s_helpSize);
        dialog.title = DialogTitle(panel, Center, new Vector2(0, 232), new Vector2(760, 64), "how_to_play_txt", 50);

        // The strip's width, the pages and the marks all follow from this array's length, so a new
        // page needs only a new entry. The cell sizes 64 and 48 are written out here, not read
        // from the tuning records; a strip with other cells needs them changed too.
        var pages = new (string Title, string Text, Sprite?[] Pictures)[]
        {
            ("how_move_title_txt", "how_move_txt", new[] { Still("ui/joystick_knob.png"), Frame0("art/hero.png", 64) }),
            ("how_aim_title_txt", "how_aim_txt", new[] { Frame0("art/hero.png", 64), Still("art/bullet.png"), Frame0("art/enemy_runner.png", 48) }),
            ("how_collect_title_txt", "how_collect_txt", new[] { Still("ui/coin.png"), Still("art/medkit.png"), Still("ui/heart.png") }),
            ("how_grow_title_txt", "how_grow_txt", new[] { Still("ui/skill_bomb.png"), Still("ui/skill_magnet.png"), Still("ui/skill_coins.png") }),
        };

        var view = Rect("Pages", panel.Transform, Center, new Vector2(0, 30), s_pageSize);
        // Fully transparent, but it takes raycasts, so a drag that starts between the pictures
        // still has something of the view to hit.
        Image(view, art.UiSprite("ui/white.png"), Color.White.WithAlpha(0f), raycast: true);
        view.AddComponent<RectMask>();
        var content = (RectTransform)new SceneObject("Content", view.Transform, ui: true).Transform;
        // Anchored to the view's left edge over its full height, which is why the height in
        // SizeDelta is 0. With the pivot on the left too, position 0 shows the first page; four
        // pages make the strip 4 * 700 = 2800 wide.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(s_pageSize.X * pages.Length, 0);
        for (var i = 0; i < pages.Length; i++) Page(content, i, pages[i]);

        var marks = Rect("Marks", panel.Transform, Center, new Vector2(0, -168), new Vector2(300, 24));
        for (var i = 0; i < pages.Length; i++)
        {
            // Centres the row for an even or odd count: four marks land at -60, -20, 20 and 60.
            // The 2f keeps the half that integer division would drop.
            var slot = Rect("Mark" + i, marks.Transform, Center, new Vector2((i - (pages.Length - 1) / 2f) * 40, 0), new Vector2(22, 22));
            Image(Stretched("Off", slot.Transform), Still("ui/dot.png"), s_markOff);
            // Lies over the "Off" dot, so switching this one object lights or dims a mark. The
            // first starts lit, matching the page shown at first.
            Image(Stretched("On", slot.Transform), Still("ui/dot.png"), Palette.Gold).SceneObject.SetActive(i == 0);
        }

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var snap = view.AddComponent<SnapScrollRect>();
        snap.indicatorRoot = marks.Transform;
        snap.speed = 60;

        var previous = ArrowButton(panel, "PreviousPage", -398, "<", new[] { Key.Left, Key.A });
        previous.OnClick.Bind(snap.PreviousPage);
        var next = ArrowButton(panel, "NextPage", 398, ">", new[] { Key.Right, Key.D });
        next.OnClick.Bind(snap.NextPage);
        var arrows = view.AddComponent<PagerArrows>();
        arrows.pager = snap;
        arrows.previous = previous.SceneObject;
        arrows.next = next.SceneObject;

        var close = CaptionedButton(art, panel.Transform, "CloseButton", new Vector2(0, -228), "ok_txt", Color.White);
        close.OnClick.Bind(dialog.Close);
        return dialog;
    }

    private void Page(Transform content, int index, (string Title, string Text, Sprite?[] Pictures) page)
    {
        var obj = new SceneObject("Page" + index, content, ui: true);
        var rect = (RectTransform)obj.Transform;
        rect.Anchor(new Vector2(0, 0.5f));
        rect.Pivot = Center;
        rect.SizeDelta = s_pageSize;
        // The anchor is the strip's left edge and the pivot the page's centre, hence the half
        // page: centres at 350, 1050, 1750 and so on.
        rect.AnchoredPosition = new Vector2(s_pageSize.X * (index + 0.5f), 0);

        const float tile = 104;
        for (var p = 0; p < page.Pictures.Length; p++)
        {
            // A tile and a gap of 36 make a step of 140: two pictures sit at -70 and 70, three at
            // -140, 0 and 140.
            var x = (p - (page.Pictures.Length - 1) / 2f) * (tile + 36);
            var plate = Rect("Picture" + p, obj.Transform, Center, new Vector2(x, 96), new Vector2(tile, tile));
            Image(plate, art.UiSprite("ui/panel.png"), Palette.BarBack);
            Image(Rect("Art", plate.Transform, Center, Vector2.Zero, new Vector2(tile - 20, tile - 20)), page.Pictures[p], Color.White);
        }
        DialogLabel(Rect("Heading", obj.Transform, Center, new Vector2(0, -4), new Vector2(680, 48)), page.Title, 40, Palette.Gold);
        // The pages name keys the player may have changed.
        var text = Rect("Text", obj.Transform, Center, new Vector2(0, -108), new Vector2(680, 140));
        var hint = text.AddComponent<KeyHintText>();
        hint.localizationKey = page.Text;
        // Left empty here: the label and the language key both go to the KeyHintText, so the text
        // is not fixed while the dialog is built.
        hint.label = Label(text, "", 27, Palette.Ink, TextAnchor.MiddleCenter);
    }

    private Button ArrowButton(SceneObject panel, string name, float x, string caption, Key[] keys)
    {
        var obj = Rect(name, panel.Transform, Center, new Vector2(x, 30), new Vector2(56, 96));
        var button = Button(art, obj, Color.White);
        Label(Caption(obj.Transform), caption, 48, Palette.ButtonText, TextAnchor.MiddleCenter, TextFit.Shrink);
        Shortcut(button, keys);
        return button;
    }

    private Sprite? Still(string path) => art.UiSprite(path);

    /// <summary>
    /// Cuts the strip into cells and takes the first; a strip without frames gives null instead of
    /// failing on the index.
    /// </summary>
    private Sprite? Frame0(string path, int cell)
    {
        var frames = art.Frames(path, cell, Templates.Art.UiPixelsPerUnit);
        return frames.Count > 0 ? frames[0] : null;
    }
}
