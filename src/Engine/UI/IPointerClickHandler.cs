namespace Engine.UI;

/// <summary>The pointer went down and came up on this object without a drag taking it elsewhere.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
