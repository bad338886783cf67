namespace WhiskerHeights.Game.Play;

public partial class Cat
{
    /// <summary>Told of the rocket ride: its start, every step (the cat's world y) and its end.</summary>
    public interface iCatFlyObserver
    {
        void UpdateFly(float posY);

        void UpdateFlyEnd();

        void NotifiedFlyStart();
    }

    public interface iCatFlySubject
    {
        void Register(iCatFlyObserver observer);

        void UnRegister(iCatFlyObserver observer);

        void NotifyFly();

        void NotifyFlyEnd();

        void NotifyFlyStart();
    }
}
