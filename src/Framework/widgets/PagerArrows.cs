using Engine;

namespace Tarn;

/// <summary>Shows a pager's arrows only where there is a page to go to: no way back on the first page, none on from the last.</summary>
public class PagerArrows : Component
{
    public SnapScrollRect? pager;
    public SceneObject? previous;
    public SceneObject? next;

    // Right from the start, so no control takes the focus on an arrow about to go.
    protected override void OnActivated() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (!pager.Exists()) return;
        Show(previous, pager.index > 0);
        Show(next, pager.index < pager.screens - 1);
    }

    private static void Show(SceneObject? arrow, bool shown)
    {
        if (arrow.Exists() && arrow.ActiveSelf != shown) arrow.SetActive(shown);
    }
}
