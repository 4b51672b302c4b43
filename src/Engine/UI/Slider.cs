using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value from 0 to 1 set by pressing or dragging along the slider's rectangle, left to right.
/// It shows the value through a fill image's fill amount and a handle anchored at the value
/// across its parent. OnValueChanged fires only when the value really changes.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float m_value;
    private Image? m_fill;
    private RectTransform? m_handle;

    public EventHook<float> OnValueChanged { get; private set; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The value, kept within 0..1; setting a different value fires OnValueChanged.</summary>
    public float Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    public Image? Fill
    {
        get => m_fill;
        set { m_fill = value; UpdateVisuals(); }
    }

    public RectTransform? Handle
    {
        get => m_handle;
        set { m_handle = value; UpdateVisuals(); }
    }

    /// <summary>Sets the value (within 0..1) without firing OnValueChanged, as when loading settings.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    protected internal override void OnActivated() => UpdateVisuals();

    private void FollowPointer(PointerEventData eventData)
    {
        if (!Interactable || Transform is not RectTransform rect) return;
        var (min, size) = rect.LocalRect;
        if (size.X <= 0) return;
        var local = rect.InverseTransformPoint(eventData.Position);
        Value = (local.X - min.X) / size.X;
    }

    private void Set(float value, bool notify)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"{this} was given the value {value}; it keeps {m_value}.");
            return;
        }
        value = Math.Clamp(value, 0f, 1f);
        if (value == m_value) return;
        m_value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (m_fill.Exists()) m_fill.FillAmount = m_value;
        if (m_handle.Exists())
        {
            m_handle.AnchorMin = new Vector2(m_value, m_handle.AnchorMin.Y);
            m_handle.AnchorMax = new Vector2(m_value, m_handle.AnchorMax.Y);
        }
    }
}
