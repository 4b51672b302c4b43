namespace Engine.UI;

/// <summary>
/// Invokes OnClick when the pointer goes down and comes up on it. While pressed it tints its
/// target graphic (by default the graphic on its own object) darker; while not interactable it
/// tints it faded and ignores the pointer.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public static readonly Color DefaultPressedTint = new(0.7f, 0.7f, 0.7f);
    public static readonly Color DefaultDisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool m_interactable = true;
    private Graphic? m_targetGraphic;
    [NotCloned] private bool m_pressed;

    public EventHook OnClick { get; private set; } = new();

    public bool Interactable
    {
        get => m_interactable;
        set
        {
            m_interactable = value;
            if (!value) m_pressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the pressed and disabled looks; the graphic on this object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => m_targetGraphic ?? GetComponent<Graphic>();
        set
        {
            var old = TargetGraphic;
            if (old is not null) old.Tint = Color.White;
            m_targetGraphic = value;
            ApplyTint();
        }
    }

    public Color PressedTint { get; set; } = DefaultPressedTint;
    public Color DisabledTint { get; set; } = DefaultDisabledTint;

    public bool IsPressed => m_pressed;

    /// <summary>Whether a click could press it now: active, interactable and not covered by anything that takes the pointer.</summary>
    public bool IsClickable => IsActiveAndEnabled && m_interactable && Runtime.Current.System<CanvasSystem>().IsReachable(SceneObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!m_interactable) return;
        m_pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        m_pressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (m_interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    protected internal override void OnActivated() => ApplyTint();

    protected internal override void OnDeactivated()
    {
        m_pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        var target = TargetGraphic;
        if (target is null) return;
        target.Tint = !m_interactable ? DisabledTint : m_pressed ? PressedTint : Color.White;
    }
}
