namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when the pointer button goes down over the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
