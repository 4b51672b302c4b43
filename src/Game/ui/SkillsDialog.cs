using Engine;
using Tarn.GridSlider;

namespace Tarn.Brawlet;

/// <summary>
/// The skills in play as pages of a grid, one item per skill. The game stands still while it is
/// open; it resumes as soon as the list starts to close, unless another dialog that holds the game
/// still is open.
/// </summary>
public class SkillsDialog : GridSliderDialog
{
    /// <summary>The keys of each place on a page, in grid order.</summary>
    public SkillKeys[] itemKeys = Array.Empty<SkillKeys>();
    private SkillItem?[] m_skillItems = Array.Empty<SkillItem?>();
    private List<SkillBase?> m_skillUnlockeds = new();

    public override bool PausesGame => true;

    /// <summary>Also runs again when a dialog shown over the list closes; the pages drawn first stay.</summary>
    public override void Show()
    {
        Time.TimeScale = 0f;
        base.Show();
        var skills = SkillsManager.Ins;
        m_skillItems = skills.items ?? Array.Empty<SkillItem?>();
        m_skillUnlockeds = skills.activeSkills;
        if (m_skillItems.Length >= 1) DrawSlider(m_skillUnlockeds.Count, false);
    }

    public override void ItemHandle(SceneObject gridItem, int index)
    {
        var item = gridItem.GetComponent<SkillDialogItem>();
        var skill = index >= 0 && index < m_skillUnlockeds.Count ? m_skillUnlockeds[index] : null;
        var entry = skill.Exists() ? SkillsManager.Ins.GetItem(skill.id) : null;
        if (!item.Exists()) return;
        if (entry is not null) item.UpdateUI(entry);
        var place = itemsPerPage > 0 ? index % itemsPerPage : -1;
        item.SetKeys(place >= 0 && place < itemKeys.Length ? itemKeys[place] : null);
    }

    public override void Close()
    {
        base.Close();
        if (!DialogController.Ins.IsPausingDialogOpen()) Time.TimeScale = 1f;
    }
}
