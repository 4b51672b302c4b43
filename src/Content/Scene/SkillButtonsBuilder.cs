using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>
/// The row of skill buttons at the bottom right, away from the joystick, the template of one
/// button, and above the row the button that opens the skill list (K on a keyboard, shown on it).
/// </summary>
public sealed class SkillButtonsBuilder(Art art)
{
    private const float ButtonSize = 110f;
    private const float Margin = 40f;
    private const float ButtonGap = 20f;
    /// <summary>How far the key badge pokes out past its button's top left corner.</summary>
    private const float BadgeOverhang = 4f;
    private static readonly Vector2 BottomRight = new(1, 0);

    public void Build(Transform parent, GameGUIManager hud)
    {
        var row = Rect("SkillButtons", parent, BottomRight, new Vector2(-Margin, Margin), new Vector2(ButtonSize * 3 + 2 * ButtonGap, ButtonSize));
        GridLayout(row, new Vector2(ButtonSize, ButtonSize), new Vector2(ButtonGap, 0), Corner.UpperRight, TextAnchor.MiddleRight);
        hud.skillBtnGrid = row.Transform;
        hud.skillButtonTemplate = ButtonTemplate();
        hud.skillButtonKeys = Places;
        hud.skillDialogBtn = SkillListButton(parent);
    }

    /// <summary>Hidden until a skill is in play; the HUD shows it when it draws the skill buttons.</summary>
    private SceneObject SkillListButton(Transform parent)
    {
        var obj = Rect("SkillListButton", parent, BottomRight, new Vector2(-Margin, Margin + ButtonSize + 18), new Vector2(270, 56));
        DialogOpenerButton.AddTo(obj, art, Color.White, DialogType.Skills).action = GameAction.SkillList;

        var keyCap = Rect("Key", obj.Transform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(38, 38));
        Image(keyCap, art.UiSprite("ui/panel.png"), Palette.ButtonText);
        var letter = Stretched("Letter", keyCap.Transform);
        var binding = letter.AddComponent<BindingLabel>();
        binding.action = GameAction.SkillList;
        binding.label = Label(letter, "", 26, Palette.Gold, TextAnchor.MiddleCenter, TextFit.Shrink);
        binding.plate = (RectTransform)keyCap.Transform;
        var caption = Rect("Caption", obj.Transform, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(210, 56));
        binding.beside = (RectTransform)caption.Transform;
        LocalizedLabel(caption, "skills_btn_txt", 24, Palette.ButtonText, TextAnchor.MiddleCenter);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Each button in the row its own keys: 1, 2, 3 in the order they are made, and B, as ever, for the first.</summary>
    private static SkillKeys[] Places =>
    [
        new() { action = GameAction.Skill1 },
        new() { action = GameAction.Skill2 },
        new() { action = GameAction.Skill3 },
    ];

    /// <summary>A gold disc fills round behind the icon while the skill recharges; a badge in the corner names its key.</summary>
    private SkillButton ButtonTemplate()
    {
        var root = SceneObject.CreateTemplate("SkillButton", ui: true);
        ((RectTransform)root.Transform).SizeDelta = new Vector2(ButtonSize, ButtonSize);
        var button = Button(root, art.UiSprite("ui/skill_ring.png"), Palette.BarBack);

        var filler = Stretched("Filler", root.Transform);
        var fill = Image(filler, art.UiSprite("ui/skill_ring.png"), Palette.Gold);
        fill.FillMethod = FillMethod.Radial360;
        var bar = filler.AddComponent<ImageFilled>();
        bar.filledImg = fill;

        var iconObj = Rect("Icon", root.Transform, Center, Vector2.Zero, new Vector2(ButtonSize * 0.7f, ButtonSize * 0.7f));
        ((RectTransform)iconObj.Transform).Pivot = Center;
        var icon = Image(iconObj, null, Color.White);

        // In the free corner above the ring, where the joystick thumb never is.
        var (badge, keyLabel) = KeyBadge(art, root.Transform, new Vector2(-BadgeOverhang, BadgeOverhang), 32);
        // A long name ("Kreuz rechts") keeps to one line and shrinks rather than reach the next button.
        keyLabel.Fit = TextFit.Shrink;
        badge.SetActive(false);
        var shortcut = Shortcut(button);

        var skillButton = root.AddComponent<SkillButton>();
        skillButton.btnComp = button;
        skillButton.shortcut = shortcut;
        var keyName = keyLabel.SceneObject.AddComponent<BindingLabel>();
        keyName.label = keyLabel;
        keyName.plate = (RectTransform)badge.Transform;
        // Out over half the gap to the next button at most, leaving the next badge's overhang clear.
        keyName.maxWidth = ButtonSize + BadgeOverhang + ButtonGap / 2;
        skillButton.keyName = keyName;
        skillButton.fillerImage = bar;
        skillButton.hudIcon = icon;
        return skillButton;
    }
}
