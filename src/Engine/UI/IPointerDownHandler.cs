namespace Engine.UI;

// Components implement this and the other pointer handler interfaces beside it to take pointer events. The event system sends each event to the
// nearest object, from the widget under the pointer up its hierarchy, that has an active,
// enabled component implementing the interface; every such component on that object gets it.

/// <summary>The pointer went down on this object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
