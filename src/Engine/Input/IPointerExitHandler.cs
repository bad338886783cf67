namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when the pointer leaves the object and all its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
