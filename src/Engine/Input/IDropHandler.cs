namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when a drag is released over the object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
