namespace WhiskerHeights.Game.Framework;

/// <summary>Hands the screen class's layout values to its observers.</summary>
public interface IDpiSubject
{
    void Register(IDpiObserver observer);

    void UnRegister(IDpiObserver observer);

    void Notify(sDpiValue dpiValue);
}
