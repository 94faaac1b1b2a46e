namespace Quarrion.Highway;

/// <summary>
/// Starts the drive when the scene has no mode controller to do it: the camera's showcase flight and the vehicle's
/// first drive, as the controller does when play begins.
/// </summary>
public sealed class H_DriveStarter : Behaviour
{
    protected override void Start()
    {
        H_CameraController.instance?.showFeature();
        H_Car.instance?.startDrive();
    }
}
