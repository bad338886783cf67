/*
 * Contract for telling observers about route counters: each observer is registered under one
 * eGetWay, and a notification names its route too.
 */
using WhiskerHeights.Game.Data;
namespace WhiskerHeights.Game.Player;

public sealed partial class GetNewCatManager
{
    /// <summary>The subject of <see cref="iProgressObserver"/>, per route.</summary>
    public interface iProgressSubject
    {
        void Register(eGetWay getWay, iProgressObserver observer);

        void UnRegister(eGetWay getWay, iProgressObserver observer);

        void Notify(eGetWay getWay, long progress);
    }
}
