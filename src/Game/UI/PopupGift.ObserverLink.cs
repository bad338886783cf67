using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

public partial class PopupGift
{
    /// <summary>
    /// Stands for an opener that waits for the popup's closing without knowing the popup (the stage's gift state
    /// and the unlock manager). Two links for the same opener are equal, so registering twice keeps one and
    /// unregistering by a fresh link finds it.
    /// </summary>
    public sealed class ObserverLink : iPopupGiftObserver, IEquatable<ObserverLink>
    {
        private readonly Action notified;

        private ObserverLink(object opener, Action notified)
        {
            Opener = opener;
            this.notified = notified;
        }

        public object Opener { get; }

        public void Notified() => notified();

        /// <summary>The observer for an opener given as a line-up parameter; null when it cannot be told.</summary>
        public static iPopupGiftObserver? For(object? opener) => opener switch
        {
            iPopupGiftObserver observer => observer,
            WaitGift wait => new ObserverLink(wait, wait.Notified),
            GetNewCatManager manager => new ObserverLink(manager, manager.Notified),
            _ => null,
        };

        public bool Equals(ObserverLink? other) => other != null && ReferenceEquals(Opener, other.Opener);

        public override bool Equals(object? obj) => obj is ObserverLink other && Equals(other);

        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Opener);
    }
}
