using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using Tarn.GridSlider;
using Tarn.Brawlet.Content.Ui;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>
/// The skill list: a title over one row of skill tiles per page, a close button in the panel's
/// corner and page arrows beside the panel (Left and Right on a keyboard). The dialog sizes the
/// panel around the first page once it is measured.
/// </summary>
public sealed class SkillsTemplate(Art art)
{
    public const int ItemsPerPage = 4;
    private const float Side = 40f;
    private const float Top = 110f;
    private const float Bottom = 40f;
    private const float Spacing = 24f;
    private static readonly Vector2 Cell = new(200, 200);

    private static float PageWidth => ItemsPerPage * Cell.X + (ItemsPerPage - 1) * Spacing;

    public SkillsDialog Build()
    {
        var (dialog, panel) = DialogFrame.Build<SkillsDialog>(art, "SkillsDialog", new Vector2(PageWidth + 2 * Side, Cell.Y + Top + Bottom));
        dialog.itemsPerPage = ItemsPerPage;
        dialog.gridItem = Item();
        dialog.itemKeys = PlaceKeys;

        dialog.title = DialogTitle(panel, TopCenter, new Vector2(0, -22), new Vector2(PageWidth, 70), "skills_txt", 52);

        var ui = dialog.SceneObject.AddComponent<GridSliderUI>();
        ui.main = (RectTransform)panel.Transform;
        var mask = Rect("Pages", panel.Transform, BottomCenter, new Vector2(0, Bottom), new Vector2(PageWidth, Cell.Y));
        mask.AddComponent<RectMask>();
        ui.mask = (RectTransform)mask.Transform;
        // The focus starts on the first tile, not on the close button above the pages.
        dialog.GetComponent<DialogPadFocus>()!.content = mask.Transform;
        ui.configs = Configs(dialog.SceneObject.Transform);
        ui.page = Page();

        var arrowX = (Side + 150 + Side + PageWidth) / 2;
        ui.nextPageBtn = PageButton(panel.Transform, "NextPage", arrowX, 0f, Key.Right);
        ui.prevPageBtn = PageButton(panel.Transform, "PrevPage", -arrowX, 180f, Key.Left);
        ui.closeBtn = CloseButton(panel.Transform);
        return dialog;
    }

    /// <summary>1 to 4 press the tiles of the page in view, left to right.</summary>
    private static SkillKeys[] PlaceKeys =>
    [
        new() { keys = [Key.Digit1], label = "1" },
        new() { keys = [Key.Digit2], label = "2" },
        new() { keys = [Key.Digit3], label = "3" },
        new() { keys = [Key.Digit4], label = "4" },
    ];

    /// <summary>The grid settings every page copies; kept on an inactive object so that it lays nothing out itself.</summary>
    private static GridLayoutGroup Configs(Transform parent)
    {
        var holder = new SceneObject("PageGrid", parent, ui: true);
        holder.SetActive(false);
        var grid = GridLayout(holder, Cell, new Vector2(Spacing, Spacing), Corner.UpperLeft, TextAnchor.UpperCenter, ItemsPerPage);
        grid.StartAxis = Axis.Horizontal;
        grid.Padding = new RectOffset(Side, Side, Top, Bottom);
        return grid;
    }

    /// <summary>A page sizes its grid to the items it holds; the dialog measures the first page.</summary>
    private static GridSliderPageUI Page()
    {
        var page = SceneObject.CreateTemplate("SkillPage", ui: true);
        var rect = (RectTransform)page.Transform;
        rect.Anchor(Center);
        rect.SizeDelta = Vector2.Zero;
        var content = Rect("Content", page.Transform, Center, Vector2.Zero, Vector2.Zero);
        return GridSliderPageUI.AddTo(page, content);
    }

    /// <summary>A tile with the skill's icon over its name; pressing it opens the skill's upgrade dialog.</summary>
    private SceneObject Item()
    {
        var tile = SceneObject.CreateTemplate("SkillTile", ui: true);
        ((RectTransform)tile.Transform).SizeDelta = Cell;
        var button = Button(tile, art.UiSprite("ui/panel.png"), Palette.BarBack);
        var item = tile.AddComponent<SkillDialogItem>();
        button.OnClick.Bind(item.UpgradeBtn);

        var ring = Rect("Ring", tile.Transform, TopCenter, new Vector2(0, -16), new Vector2(124, 124));
        Image(ring, art.UiSprite("ui/skill_ring.png"), Palette.Gold);
        var icon = Rect("Icon", ring.Transform, Center, Vector2.Zero, new Vector2(92, 92));
        item.hudIcon = Image(icon, null, Color.White);

        var name = Rect("Name", tile.Transform, BottomCenter, new Vector2(0, 12), new Vector2(Cell.X - 10, 40));
        item.nameText = Label(name, "", 26, Palette.Ink, TextAnchor.MiddleCenter);

        item.keyLabel = KeyBadge(art, tile.Transform, new Vector2(8, -8), 30).Key;
        item.shortcut = Shortcut(button);
        return tile;
    }

    private Button PageButton(Transform parent, string name, float x, float turn, Key key)
    {
        var obj = Rect(name, parent, Center, new Vector2(x, 0), new Vector2(84, 84));
        var button = Button(obj, art.UiSprite("ui/skill_ring.png"), Palette.Gold);
        var arrow = Rect("Arrow", obj.Transform, Center, Vector2.Zero, new Vector2(52, 52));
        arrow.Transform.LocalRotation = turn;
        Image(arrow, art.UiSprite("ui/arrow.png"), Palette.ButtonText);
        Shortcut(button, key);
        return button;
    }

    private Button CloseButton(Transform parent)
    {
        var obj = Rect("CloseButton", parent, TopRight, new Vector2(-15, -15), new Vector2(60, 60));
        var button = Button(obj, art.UiSprite("ui/skill_ring.png"), Palette.Muted);
        var cross = Rect("Cross", obj.Transform, Center, Vector2.Zero, new Vector2(34, 34));
        Image(cross, art.UiSprite("ui/cross.png"), Palette.ButtonText);
        return button;
    }
}
