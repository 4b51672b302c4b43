namespace Engine.UI;

/// <summary>The dragged pointer moved; drag targets are found by this interface.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
