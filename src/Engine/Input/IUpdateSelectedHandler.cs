namespace WhiskerHeights.Engine.Input;

/// <summary>Implemented by a component that wants to know when every frame while the object is selected.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(PointerEventData eventData);
}
