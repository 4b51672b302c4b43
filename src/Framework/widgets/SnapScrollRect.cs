using System.Globalization;
using Engine;
using Engine.UI;

namespace Tarn;

/// <summary>
/// Pages for the scroll view on the same object: one page per child of its content, page
/// indicators, and a snap to the nearest page after a slow swipe or to the next page in the
/// swipe's direction after a fast one. Positions are normalized along the view's own axis
/// (x when it scrolls sideways, else y): 0 at the first page, 1 at the last.
/// </summary>
public class SnapScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float SlowSwipeSeconds = 0.15f;
    private const float FastSwipeDelay = 0.1f;
    /// <summary>Close enough to the page, in normalized units, to end the snap and place the view on it.</summary>
    private const float SnapTolerance = 1e-3f;

    public int screens;
    public float[] points = Array.Empty<float>();
    public int speed = 10;
    public float stepSize;
    public ScrollRect? scroll;
    public bool lerp;
    public float target;
    public int index;
    public Transform? indicatorRoot;
    public SceneObject?[] indicators = Array.Empty<SceneObject?>();
    public Text? tabName;
    public string tabNamePrefix = "";
    public ScaleItem? scaleItem;
    public Action<int>? onPageChanged;
    public float beginDragTimer;
    public int direction;

    protected override void OnCreated()
    {
        scroll = GetComponent<ScrollRect>();
        var content = scroll?.Content;
        screens = content?.ChildCount ?? 0;
        if (screens != 0) InitPoints(screens);
        var count = indicatorRoot?.ChildCount ?? 0;
        indicators = new SceneObject?[count];
        for (var k = 0; k < count; k++)
        {
            var slot = indicatorRoot!.GetChild(k);
            indicators[k] = slot?.GetChild(1)?.SceneObject;
        }
    }

    public void InitPoints(int _screens)
    {
        screens = Math.Max(_screens, 0);
        points = new float[screens];
        if (screens < 2)
        {
            if (screens == 1) points[0] = 0;
            return;
        }
        stepSize = 1f / (screens - 1);
        for (var i = 0; i < screens; i++) points[i] = stepSize * i;
    }

    public void NextPage() => MoveToPage(index + 1);

    public void PreviousPage() => MoveToPage(index - 1);

    /// <summary>Snaps to the page, clamped to the pages there are.</summary>
    public void MoveToPage(int pageIndex)
    {
        if (points.Length == 0) return;
        index = Math.Clamp(pageIndex, 0, screens - 1);
        lerp = true;
        target = points[index];
        UpdateIndicator();
        onPageChanged?.Invoke(index);
        if (scaleItem is { enabled: true }) ScaleEffect(index, false);
    }

    /// <summary>Shows the page at once.</summary>
    public void SetPage(int pageIndex)
    {
        if (points.Length == 0) return;
        index = Math.Clamp(pageIndex, 0, screens - 1);
        target = points[index];
        lerp = false;
        Place(target);
        UpdateIndicator();
        onPageChanged?.Invoke(index);
        if (scaleItem is { enabled: true }) ScaleEffect(index, true);
    }

    public void UpdateIndicator()
    {
        for (var i = 0; i < indicators.Length; i++)
            if (indicators[i].Exists()) indicators[i]!.SetActive(i == index);
        if (tabName.Exists()) tabName.Value = tabNamePrefix + (index + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Scales the current page up and the others to normal; only an immediate change is made.</summary>
    public void ScaleEffect(int index, bool immediate)
    {
        if (!immediate || scaleItem is null || scroll?.Content is not { } content) return;
        for (var c = 0; c < content.ChildCount; c++)
            content.GetChild(c)!.LocalScale = System.Numerics.Vector2.One * (c == index ? scaleItem.scaleTo : scaleItem.scaleNormal);
    }

    protected override void OnFrame()
    {
        if (!lerp || scroll is null || !HasAxis) return;
        var position = Position;
        var t = Math.Clamp(scroll.Elasticity * speed * Time.DeltaTime, 0f, 1f);
        Move(position + (target - position) * t);
        // The view ignores very small moves, so a snap that has stalled is as done as one that has arrived.
        var now = Position;
        if (MathF.Abs(now - target) < SnapTolerance || now == position && t > 0)
        {
            lerp = false;
            Place(target);
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => beginDragTimer = Time.ScaledTime;

    public void OnDrag(PointerEventData eventData) => lerp = false;

    public void OnEndDrag(PointerEventData eventData)
    {
        if (scroll is null) return;
        if (Time.ScaledTime - beginDragTimer > SlowSwipeSeconds)
        {
            if (HasAxis) index = FindNearest_SlowSwipe(Position, points);
            MoveToPage(index);
            return;
        }
        var velocity = scroll.Horizontal ? scroll.Velocity.X : scroll.Velocity.Y;
        direction = velocity > 0 ? -1 : 1;
        Timer.Schedule(this, FastSwipeDelay, () =>
        {
            if (HasAxis) index = FindNearest_FastSwipe(Position, points);
            MoveToPage(index);
        });
    }

    public int FindNearest_SlowSwipe(float f, float[] points)
    {
        var nearest = 0;
        var distance = float.MaxValue;
        for (var i = 0; i < points.Length; i++)
        {
            var d = MathF.Abs(points[i] - f);
            if (d >= distance) continue;
            distance = d;
            nearest = i;
        }
        return nearest;
    }

    /// <summary>The next page in the swipe's direction; a view of fewer than two pages stays where it is.</summary>
    public int FindNearest_FastSwipe(float f, float[] points)
    {
        if (points.Length < 2) return Math.Clamp(index, 0, Math.Max(points.Length - 1, 0));
        var fallback = direction == 1 ? points.Length - 1 : 0;
        if (index < 0 || index >= points.Length) return fallback;
        var step = direction == 1 ? 1 : -1;
        var threshold = (points[1] - points[0]) * 0.2f;
        for (var i = index; i >= 0 && i < points.Length; i += step)
        {
            if (Math.Abs(i - index) <= 1 && MathF.Abs(points[i] - f) < threshold) return i;
            if (step == -1 ? points[i] < f : points[i] > f) return i;
        }
        return fallback;
    }

    private bool HasAxis => scroll is not null && (scroll.Horizontal || scroll.Vertical);

    private float Position => scroll is null ? 0 : scroll.Horizontal ? scroll.HorizontalNormalizedPosition : scroll.VerticalNormalizedPosition;

    private void Move(float value)
    {
        if (scroll is null) return;
        if (scroll.Horizontal) scroll.HorizontalNormalizedPosition = value;
        else scroll.VerticalNormalizedPosition = value;
    }

    private void Place(float value)
    {
        if (scroll is null) return;
        scroll.PlaceAt(scroll.Horizontal ? Axis.Horizontal : Axis.Vertical, value);
    }
}
