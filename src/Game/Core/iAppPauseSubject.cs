namespace WhiskerHeights.Game.Core;

/// <summary>Announces every application pause and resume.</summary>
public interface iAppPauseSubject
{
    void Register(iAppPauseObserver observer);

    void UnRegister(iAppPauseObserver observer);

    void Notify(bool pause);
}
