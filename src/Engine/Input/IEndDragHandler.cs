namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when the button is released after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
