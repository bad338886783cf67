/*
 * Pairs a tap listener with the subject that adds it, drops it and tells it of taps.
 */
namespace WhiskerHeights.Game.Play;

public partial class TapArea
{
    /// <summary>Told of every tap.</summary>
    public interface iTapAreaObserver
    {
        void Tap();
    }

    public interface iTapAreaSubject
    {
        void Register(iTapAreaObserver observer);

        void UnRegister(iTapAreaObserver observer);

        void Notify();
    }
}
