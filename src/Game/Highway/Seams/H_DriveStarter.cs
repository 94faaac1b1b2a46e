namespace Quarrion.Highway;

/// <summary>
/// Stands in for the mode controller and its playing state while the scene has none: starts the camera's showcase
/// flight and the vehicle's first drive, and holds the steering buttons while A/D or the arrow keys are down, as
/// the playing state does with its two on-screen buttons.
/// </summary>
public sealed class H_DriveStarter : Behaviour
{
    protected override void Start()
    {
        H_CameraController.instance?.showFeature();
        H_Car.instance?.startDrive();
    }

    protected override void Update()
    {
        var car = H_Car.instance;
        if (car == null) return;
        car.isLeftBtDown = Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow);
        car.isRightBtDown = Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow);
    }
}
