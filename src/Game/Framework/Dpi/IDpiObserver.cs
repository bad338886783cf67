namespace WhiskerHeights.Game.Framework;

/// <summary>Takes the layout values of the screen class.</summary>
public interface IDpiObserver
{
    void UpdateDPI(sDpiValue dpiValue);
}
