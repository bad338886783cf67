namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when the object becomes the selected one (a press on it).</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData eventData);
}
