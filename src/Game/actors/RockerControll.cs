using System.Numerics;
using Engine.UI;
using Tarn.Brawlet;

/// <summary>
/// The on-screen joystick: a scroll view whose content is the knob. Keeps the knob inside a
/// circle and publishes its offset and whether it is dragged; the scroll view brings it back.
/// </summary>
public class RockerControll : ScrollRect
{
    public float mRadius;
    public Vector2 touchPos;
    public bool IsMove;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (Transform is RectTransform rect) mRadius = rect.SizeDelta.X;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        // The knob stays under the finger up to the rim; the elastic pull is only for the way home.
        var movement = MovementType;
        MovementType = MovementType.Unrestricted;
        base.OnDrag(eventData);
        MovementType = movement;
        if (Content is null) return;
        var p = Content.AnchoredPosition;
        if (p.Length() > mRadius)
        {
            p = Direction.Normalized(p) * mRadius;
            SetContentAnchoredPosition(p);
        }
        touchPos = p;
        IsMove = true;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        IsMove = false;
    }

    /// <summary>Keyboard or gamepad steering: the knob goes to an offset, kept on the circle, as a drag to it would.</summary>
    public void HoldOffset(Vector2 offset)
    {
        var p = offset.Length() > mRadius ? Direction.Normalized(offset) * mRadius : offset;
        SetContentAnchoredPosition(p);
        StopMovement();
        touchPos = p;
        IsMove = true;
    }

    /// <summary>Keyboard or gamepad steering released: the drag ends and the scroll view brings the knob home.</summary>
    public void Release() => IsMove = false;
}
