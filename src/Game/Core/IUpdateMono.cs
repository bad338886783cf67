namespace WhiskerHeights.Game.Core;

/// <summary>An object driven once a frame and once a fixed step by <see cref="UpdateSystem"/>.</summary>
public interface IUpdateMono
{
    void UpdateDo();

    void FixedUpdateDo();

    bool IsEnable();

    bool IsActive();
}
