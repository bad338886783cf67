namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when down and up both land on the object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
