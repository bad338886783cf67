namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when a press on the object moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
