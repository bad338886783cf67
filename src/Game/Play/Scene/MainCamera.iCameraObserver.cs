namespace WhiskerHeights.Game.Play;

public partial class MainCamera
{
    /// <summary>Told the camera's world y whenever it moves.</summary>
    public interface iCameraObserver
    {
        void Follow(float posY);
    }

    public interface iCameraSubject
    {
        void Register(iCameraObserver observer);

        void UnRegister(iCameraObserver observer);

        void Notify();
    }
}
