namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when another object (or none) becomes selected.</summary>
public interface IDeselectHandler
{
    void OnDeselect(PointerEventData eventData);
}
