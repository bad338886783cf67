namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when the pointer comes over the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
