namespace Engine.UI;

/// <summary>The pointer went down on something this object may drag; sent before any movement.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
