using Engine;

namespace Tarn;

/// <summary>A dialog with tabs: one button and one content object per tab; only the current tab's content is active.</summary>
public class TabDialog : Dialog
{
    public SceneObject?[] tabButtons = Array.Empty<SceneObject?>();
    public SceneObject?[] tabContents = Array.Empty<SceneObject?>();
    public SceneObject?[] tabNameObjects = Array.Empty<SceneObject?>();
    public string[] tabName = Array.Empty<string>();
    public int currentTab;

    public void TabChanged(int index)
    {
        currentTab = index;
        for (var i = 0; i < tabButtons.Length; i++)
        {
            TabVisible(i);
            if (i == index) TabSelected(i);
            else TabUnselected(i);
        }
    }

    /// <summary>A hook for dialogs that show or hide tabs.</summary>
    public virtual void TabVisible(int i)
    {
    }

    public virtual void TabSelected(int i) => SetContentActive(i, true);

    public virtual void TabUnselected(int i) => SetContentActive(i, false);

    public void SetCurrentTab(int index)
    {
        if (index == currentTab) return;
        TabChanged(index);
    }

    private void SetContentActive(int i, bool active)
    {
        if (i >= 0 && i < tabContents.Length && tabContents[i].Exists()) tabContents[i]!.SetActive(active);
    }
}
