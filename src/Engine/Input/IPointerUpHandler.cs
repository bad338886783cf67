namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when the button is released after a press the object took.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
