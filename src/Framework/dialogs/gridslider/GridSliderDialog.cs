using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarn.GridSlider;

/// <summary>
/// A dialog that shows its items as pages of one grid and slides between them with a next and a
/// previous button. A subclass says how many items there are (<see cref="DrawSlider"/>) and fills
/// each cloned item (<see cref="ItemHandle"/>). A routine in real time places the pages once the
/// first one has been measured, wires the buttons and plays the slides, so paging works while
/// the game is paused.
/// </summary>
public class GridSliderDialog : Dialog
{
    /// <summary>Room between two neighbouring pages, beside the grid's own side margins.</summary>
    private const float PageGap = 150f;
    /// <summary>Slide speed in canvas units per second of real time.</summary>
    private const float SlideSpeed = 5500f;
    private const float SnapDistance = 0.1f;
    // One wait object for every tick, so an open list allocates nothing while it waits.
    private static readonly WaitRealSeconds s_tick = new(0.02f);

    public int itemsPerPage;
    public SceneObject? gridItem;
    protected int m_totalPage = 1;
    protected int m_curPageIndex;
    protected GridSliderUI? m_sliderUI;
    protected GridLayoutGroup? m_configs;
    protected Vector2 m_nextPagePosition;
    protected Vector2 m_prevPagePosition;
    protected Vector2 m_viewPosition;
    protected bool m_nextBtnPressed;
    protected bool m_prevBtnPressed;
    protected bool m_pageMoving;
    protected bool m_isInited;
    protected GridSliderPageUI?[] m_pagesOnScene = Array.Empty<GridSliderPageUI?>();
    protected SceneObject?[] m_itemsOnScene = Array.Empty<SceneObject?>();
    protected Routine? m_pageNaviListenerCo;

    public int TotalPage => m_totalPage;
    public int CurPageIndex => m_curPageIndex;
    public bool IsInited => m_isInited;
    public bool PageMoving => m_pageMoving;
    public IReadOnlyList<GridSliderPageUI?> PagesOnScene => m_pagesOnScene;
    public IReadOnlyList<SceneObject?> ItemsOnScene => m_itemsOnScene;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_sliderUI = GetComponent<GridSliderUI>();
        m_configs = m_sliderUI.Exists() ? m_sliderUI.configs : null;
    }

    /// <summary>
    /// Builds one page per <see cref="itemsPerPage"/> items and clones the items into them, unless
    /// the pages already stand and <paramref name="isOverride"/> is false. Always restarts the page
    /// routine: one runs at a time, or every re-show would add one and the slides would speed up.
    /// </summary>
    public void DrawSlider(int totalItem, bool isOverride)
    {
        if (totalItem >= 1 && itemsPerPage > 0 && (isOverride || !m_isInited))
        {
            ClearPages();
            m_totalPage = (int)MathF.Ceiling((float)totalItem / itemsPerPage);
            m_pagesOnScene = new GridSliderPageUI?[m_totalPage];
            m_itemsOnScene = new SceneObject?[totalItem];
            var template = m_sliderUI.Exists() ? m_sliderUI.page : null;
            for (var p = 0; p < m_totalPage; p++)
            {
                if (!template.Exists()) continue;
                var page = Clone(template.SceneObject, Vector2.Zero, 0f).GetComponent<GridSliderPageUI>();
                if (page is null) continue;
                CopyConfigs(page.pageContent);
                var mask = m_sliderUI!.mask;
                if (mask.Exists())
                {
                    page.Transform.SetParent(mask, true);
                    PlaceAt(page.Transform, Vector2.Zero);
                    page.Transform.LocalScale = Vector2.One;
                }
                m_pagesOnScene[p] = page;
                var end = Math.Min((p + 1) * itemsPerPage, totalItem);
                DrawContent(p * itemsPerPage, end, page.pageContent.Exists() ? page.pageContent.Transform : null);
            }
        }
        StopRoutine(m_pageNaviListenerCo);
        m_pageNaviListenerCo = StartRoutine(PageNavigatorListener());
    }

    /// <summary>Fills the cloned item for item number <paramref name="index"/>; nothing here.</summary>
    public virtual void ItemHandle(SceneObject gridItem, int index)
    {
    }

    /// <summary>Fills every existing item again.</summary>
    public void UpdateAll()
    {
        for (var i = 0; i < m_itemsOnScene.Length; i++)
        {
            var item = m_itemsOnScene[i];
            if (item.Exists()) ItemHandle(item, i);
        }
    }

    public void NextPage()
    {
        if (m_curPageIndex >= m_totalPage - 1 || m_pageMoving) return;
        m_pageMoving = true;
        m_curPageIndex++;
        m_nextBtnPressed = true;
        ShowPageEnds();
    }

    public void PrevPage()
    {
        if (m_curPageIndex - 1 < 0 || m_pageMoving) return;
        m_curPageIndex--;
        m_prevBtnPressed = true;
        m_pageMoving = true;
        ShowPageEnds();
    }

    /// <summary>Clones items <paramref name="index"/> up to but excluding <paramref name="totalItem"/> into one page.</summary>
    public void DrawContent(int index, int totalItem, Transform? pageContent)
    {
        for (var i = index; i < totalItem && i < m_itemsOnScene.Length; i++)
        {
            if (!gridItem.Exists()) return;
            var item = Clone(gridItem, Vector2.Zero, 0f);
            item.Transform.SetParent(pageContent.Exists() ? pageContent : null, true);
            PlaceAt(item.Transform, Vector2.Zero);
            item.Transform.LocalScale = Vector2.One;
            m_itemsOnScene[i] = item;
            ItemHandle(item, i);
        }
    }

    /// <summary>Once the first page has a width: park the pages, size panel and viewport, wire the buttons.</summary>
    public void PagePosInit()
    {
        if (m_isInited || m_pagesOnScene.Length == 0) return;
        var first = m_pagesOnScene[0];
        if (!first.Exists()) return;
        m_viewPosition = Vector2.Zero;
        var (w, h) = (first.with, first.height);
        if (w <= 0) return;

        var padding = m_configs.Exists() ? m_configs.Padding : new RectOffset();
        var (left, right, top, bottom) = ((int)padding.Left, (int)padding.Right, (int)padding.Top, (int)padding.Bottom);
        var step = left + PageGap + right + w;
        m_nextPagePosition = new Vector2(step, 0);
        m_prevPagePosition = new Vector2(-step, 0);

        if (m_sliderUI.Exists()) SetUpFrame(m_sliderUI, w, h, left, right, top, bottom);

        for (var p = 1; p < m_pagesOnScene.Length; p++)
            if (m_pagesOnScene[p].Exists()) PlaceAt(m_pagesOnScene[p]!.Transform, m_nextPagePosition);

        // A partly filled last page keeps a full page's size, so its items sit where a full page's do.
        var last = m_pagesOnScene[m_totalPage - 1];
        if (last.Exists() && last.pageContent.Exists() && last.pageContent.Transform is RectTransform content)
        {
            var fitter = content.SceneObject.GetComponent<ContentSizeFitter>();
            if (fitter is not null) Destroy(fitter);
            content.SizeDelta = new Vector2(w, h);
        }

        if (m_totalPage == m_pagesOnScene.Length) m_isInited = true;
    }

    /// <summary>One step of a slide to the next page: the old page leaves left, the new one comes in from the right.</summary>
    public void NextPageAnimation()
    {
        if (!m_nextBtnPressed || m_prevBtnPressed) return;
        if (Slide(m_curPageIndex - 1, m_prevPagePosition, m_curPageIndex)) m_nextBtnPressed = false;
    }

    /// <summary>One step of a slide to the previous page: the old page leaves right, the new one comes in from the left.</summary>
    public void PrevPageAnimation()
    {
        if (!m_prevBtnPressed || m_nextBtnPressed) return;
        if (Slide(m_curPageIndex + 1, m_nextPagePosition, m_curPageIndex)) m_prevBtnPressed = false;
    }

    public IEnumerator PageNavigatorListener()
    {
        while (true)
        {
            PagePosInit();
            NextPageAnimation();
            PrevPageAnimation();
            yield return s_tick;
        }
    }

    public override void Close()
    {
        StopRoutine(m_pageNaviListenerCo);
        base.Close();
    }

    public override void Hide()
    {
        StopRoutine(m_pageNaviListenerCo);
        base.Hide();
    }

    private void SetUpFrame(GridSliderUI ui, float w, float h, int left, int right, int top, int bottom)
    {
        if (ui.mask.Exists()) ui.mask.SizeDelta = new Vector2(w, h);
        var main = ui.main;
        if (main.Exists()) main.SizeDelta = new Vector2(w + left + right, h + top + bottom);

        if (m_totalPage < 2)
        {
            if (ui.nextPageBtn.Exists() && ui.prevPageBtn.Exists())
            {
                ui.nextPageBtn.SceneObject.SetActive(false);
                ui.prevPageBtn.SceneObject.SetActive(false);
            }
        }
        else if (ui.nextPageBtn.Exists() && ui.prevPageBtn.Exists() && main.Exists())
        {
            Wire(ui.nextPageBtn, main, m_nextPagePosition * 0.5f, NextPage);
            Wire(ui.prevPageBtn, main, m_prevPagePosition * 0.5f, PrevPage);
            ShowPageEnds();
        }

        if (ui.closeBtn.Exists() && main.Exists())
        {
            var close = ui.closeBtn.Transform;
            close.SetParent(main, true);
            close.LocalScale = Vector2.One;
            if (close is RectTransform rect) rect.AnchoredPosition = new Vector2(-15, -15);
            ui.closeBtn.OnClick.RemoveAllListeners();
            ui.closeBtn.OnClick.AddListener(Close);
        }
    }

    /// <summary>An arrow that leads past the first or last page looks faded and takes no press.</summary>
    private void ShowPageEnds()
    {
        if (!m_sliderUI.Exists()) return;
        if (m_sliderUI.prevPageBtn.Exists()) m_sliderUI.prevPageBtn.Interactable = m_curPageIndex > 0;
        if (m_sliderUI.nextPageBtn.Exists()) m_sliderUI.nextPageBtn.Interactable = m_curPageIndex < m_totalPage - 1;
    }

    private static void Wire(Button button, Transform main, Vector2 position, Action onClick)
    {
        button.Transform.SetParent(main, true);
        PlaceAt(button.Transform, position);
        button.Transform.LocalScale = Vector2.One;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
    }

    /// <summary>Moves the outgoing page towards where it leaves to and the incoming one into view; true once it is there.</summary>
    private bool Slide(int outgoing, Vector2 leaveTo, int incoming)
    {
        var step = Time.UnscaledDeltaTime * SlideSpeed;
        var leaving = PageAt(outgoing);
        if (leaving is not null) PlaceAt(leaving.Transform, MoveTowards(PlaceOf(leaving.Transform), leaveTo, step));

        var arriving = PageAt(incoming);
        if (arriving is null)
        {
            // Nothing to bring in: end the slide rather than block every later request.
            m_pageMoving = false;
            return true;
        }
        var at = MoveTowards(PlaceOf(arriving.Transform), m_viewPosition, step);
        PlaceAt(arriving.Transform, at);
        if (Vector2.Distance(at, m_viewPosition) > SnapDistance) return false;
        PlaceAt(arriving.Transform, m_viewPosition);
        m_pageMoving = false;
        return true;
    }

    /// <summary>A rebuild starts from nothing: the old pages go, with their items, and the first page is in view.</summary>
    private void ClearPages()
    {
        foreach (var page in m_pagesOnScene)
            if (page.Exists()) Destroy(page.SceneObject);
        m_isInited = false;
        m_curPageIndex = 0;
        m_nextBtnPressed = m_prevBtnPressed = m_pageMoving = false;
    }

    private GridSliderPageUI? PageAt(int index) =>
        index >= 0 && index < m_pagesOnScene.Length && m_pagesOnScene[index].Exists() ? m_pagesOnScene[index] : null;

    private void CopyConfigs(GridLayoutGroup? content)
    {
        if (!content.Exists() || !m_configs.Exists()) return;
        content.CellSize = m_configs.CellSize;
        content.Spacing = m_configs.Spacing;
        content.StartCorner = m_configs.StartCorner;
        content.StartAxis = m_configs.StartAxis;
        content.ChildAlignment = m_configs.ChildAlignment;
        content.Constraint = m_configs.Constraint;
        content.ConstraintCount = m_configs.ConstraintCount;
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var gap = to - from;
        var distance = gap.Length();
        return distance <= maxStep || distance == 0 ? to : from + gap / distance * maxStep;
    }

    /// <summary>Canvas rectangles are placed by their anchored position; the layout pass would undo a plain local position.</summary>
    private static void PlaceAt(Transform t, Vector2 position)
    {
        if (t is RectTransform rect) rect.AnchoredPosition = position;
        else t.LocalPosition = position;
    }

    private static Vector2 PlaceOf(Transform t) => t is RectTransform rect ? rect.AnchoredPosition : t.LocalPosition;
}
