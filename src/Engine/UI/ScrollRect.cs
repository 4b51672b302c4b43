using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scroll view: dragging moves the Content rectangle inside the Viewport (this object's own
/// rectangle when no viewport is set) by the pointer's movement. Let go, the content glides on
/// with decaying velocity when Inertia is on, and an elastic content springs back inside its
/// edges, both on unscaled time so that a paused game still scrolls. Content smaller than the
/// viewport rests at the side its pivot names. The content is expected to be a child of the
/// viewport (its anchored position and the viewport share one space).
/// Subclasses (a joystick, a pager) override the drag handlers and call the base ones.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float DefaultElasticity = 0.1f;
    public const float DefaultDecelerationRate = 0.135f;

    /// <summary>Below this speed, in canvas units per second, a gliding content stops.</summary>
    private const float StopSpeed = 1f;
    private const float Tolerance = 0.001f;

    private float m_elasticity = DefaultElasticity;
    private float m_decelerationRate = DefaultDecelerationRate;
    [NotCloned] private Vector2 m_pointerStart;
    [NotCloned] private Vector2 m_contentStart;
    [NotCloned] private Vector2 m_lastPosition;
    [NotCloned] private bool m_hasLastPosition;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    public bool Inertia { get; set; } = true;

    /// <summary>Seconds an elastic content takes, roughly, to spring back inside its edges.</summary>
    public float Elasticity
    {
        get => m_elasticity;
        set => m_elasticity = float.IsFinite(value) ? Math.Max(0f, value) : DefaultElasticity;
    }

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate
    {
        get => m_decelerationRate;
        set => m_decelerationRate = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : DefaultDecelerationRate;
    }

    /// <summary>Fired with the normalized position on every frame that the content has moved.</summary>
    public EventHook<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>The content's speed in canvas units per second.</summary>
    [field: NotCloned]
    public Vector2 Velocity { get; set; }

    [field: NotCloned]
    public bool Dragging { get; private set; }

    /// <summary>The rectangle the content is seen through.</summary>
    public RectTransform? ViewRect => Viewport ?? Transform as RectTransform;

    /// <summary>The content's anchored position; setting it moves the content along the enabled axes.</summary>
    public Vector2 ContentAnchoredPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set => SetContentAnchoredPosition(value);
    }

    /// <summary>0 shows the content's left (bottom) edge, 1 its right (top) edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedAlong(Axis.Horizontal);
        set => SetNormalizedAlong(Axis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedAlong(Axis.Vertical);
        set => SetNormalizedAlong(Axis.Vertical, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Puts the content exactly at a normalized position along one axis, however small the move (a pager ends its snap with it).</summary>
    public void PlaceAt(Axis axis, float value) => SetNormalizedAlong(axis, value, exact: true);

    /// <summary>A touch on the view catches a gliding content.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || ViewRect is null) return;
        m_pointerStart = PointerInContentSpace(eventData);
        m_contentStart = Content.AnchoredPosition;
        Dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!Dragging || Content is null || !TryMeasure(out var view, out var content)) return;
        var position = m_contentStart + (PointerInContentSpace(eventData) - m_pointerStart);
        var offset = Offset(view, content, position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var viewSize = view.Max - view.Min;
            if (offset.X != 0) position.X -= Spring.RubberBand(offset.X, viewSize.X);
            if (offset.Y != 0) position.Y -= Spring.RubberBand(offset.Y, viewSize.Y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => Dragging = false;

    /// <summary>Moves the content along the enabled axes; everything that scrolls goes through here.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is not { } content || !float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) content.AnchoredPosition = position;
    }

    protected internal override void OnFrame()
    {
        if (Content is not { } rect || !TryMeasure(out var view, out var content)) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (!m_hasLastPosition)
        {
            m_lastPosition = rect.AnchoredPosition;
            m_hasLastPosition = true;
        }

        var position = rect.AnchoredPosition;
        var offset = Offset(view, content, Vector2.Zero);
        if (!Dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var (x, speedX) = Settle(position.X, Velocity.X, offset.X, dt);
            var (y, speedY) = Settle(position.Y, Velocity.Y, offset.Y, dt);
            var next = new Vector2(x, y);
            if (MovementType == MovementType.Clamped)
            {
                var clamp = Offset(view, content, next - position);
                next += clamp;
                if (clamp.X != 0) speedX = 0;
                if (clamp.Y != 0) speedY = 0;
            }
            Velocity = new Vector2(speedX, speedY);
            SetContentAnchoredPosition(next);
        }

        if (Dragging && Inertia)
        {
            var dragSpeed = (rect.AnchoredPosition - m_lastPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, dragSpeed, MathF.Min(1f, dt * 10f));
        }

        if (rect.AnchoredPosition != m_lastPosition)
        {
            m_lastPosition = rect.AnchoredPosition;
            // Measuring the position costs two more measures of both boxes; a joystick's knob moves every frame with no one listening.
            if (OnValueChanged.ListenerCount > 0) OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    protected internal override void OnDeactivated()
    {
        Dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>One axis of a released content: spring back when out of its edges, else glide or stop.</summary>
    private (float Position, float Speed) Settle(float position, float speed, float offset, float dt)
    {
        if (MovementType == MovementType.Elastic && offset != 0)
        {
            var next = Spring.SmoothDamp(position, position + offset, ref speed, m_elasticity, dt);
            return (next, MathF.Abs(speed) < StopSpeed ? 0 : speed);
        }
        if (!Inertia) return (position, 0);
        speed *= MathF.Pow(m_decelerationRate, dt);
        if (MathF.Abs(speed) < StopSpeed) speed = 0;
        return (position + speed * dt, speed);
    }

    private Vector2 PointerInContentSpace(PointerEventData eventData) =>
        Content?.Parent?.InverseTransformPoint(eventData.Position) ?? eventData.Position;

    private readonly record struct Box(Vector2 Min, Vector2 Max);

    /// <summary>
    /// The viewport and the content as boxes in the content's parent space. Content smaller than
    /// the view is measured as if it filled the view, grown away from its pivot.
    /// </summary>
    private bool TryMeasure(out Box view, out Box content)
    {
        view = content = default;
        if (Content is not { } rect || ViewRect is not { } viewRect) return false;
        // The space's inverse once for both boxes' corners, as each corner's own InverseTransformPoint would make it.
        var toSpace = Matrix3x2.Identity;
        var inverted = rect.Parent is { } space && Matrix3x2.Invert(space.WorldMatrix, out toSpace);
        view = BoxIn(viewRect, inverted, toSpace);
        var measured = BoxIn(rect, inverted, toSpace);
        var excess = (view.Max - view.Min) - (measured.Max - measured.Min);
        var min = measured.Min;
        var max = measured.Max;
        var pivot = rect.Pivot;
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }
        content = new Box(min, max);
        return true;
    }

    private static Box BoxIn(RectTransform rect, bool inverted, Matrix3x2 toSpace)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            var p = inverted ? Vector2.Transform(corner, toSpace) : corner;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Box(min, max);
    }

    /// <summary>How far the content, moved by delta, must move back to sit inside its edges; zero when it does.</summary>
    private Vector2 Offset(Box view, Box content, Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var min = content.Min + delta;
        var max = content.Max + delta;
        if (Horizontal)
        {
            var toLeft = view.Min.X - min.X;
            var toRight = view.Max.X - max.X;
            if (toLeft < -Tolerance) offset.X = toLeft;
            else if (toRight > Tolerance) offset.X = toRight;
        }
        if (Vertical)
        {
            // The top edge wins, so a short list rests at the top.
            var toTop = view.Max.Y - max.Y;
            var toBottom = view.Min.Y - min.Y;
            if (toTop > Tolerance) offset.Y = toTop;
            else if (toBottom < -Tolerance) offset.Y = toBottom;
        }
        return offset;
    }

    private float NormalizedAlong(Axis axis)
    {
        if (!TryMeasure(out var view, out var content)) return 0;
        var viewMin = Along(view.Min, axis);
        var contentMin = Along(content.Min, axis);
        var hidden = Along(content.Max - content.Min, axis) - Along(view.Max - view.Min, axis);
        if (hidden <= Tolerance) return viewMin > contentMin + Tolerance ? 1 : 0;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalizedAlong(Axis axis, float value, bool exact = false)
    {
        if (!float.IsFinite(value) || Content is not { } rect || !TryMeasure(out var view, out var content)) return;
        var hidden = Along(content.Max - content.Min, axis) - Along(view.Max - view.Min, axis);
        var shift = Along(view.Min, axis) - value * hidden - Along(content.Min, axis);
        if (!exact && MathF.Abs(shift) <= 0.01f) return;
        var position = rect.AnchoredPosition;
        var velocity = Velocity;
        if (axis == Axis.Horizontal)
        {
            position.X += shift;
            velocity.X = 0;
        }
        else
        {
            position.Y += shift;
            velocity.Y = 0;
        }
        SetContentAnchoredPosition(position);
        Velocity = velocity;
    }

    private static float Along(Vector2 v, Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;
}
