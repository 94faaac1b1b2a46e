/*
 * Sets up a minimal world for turret tests and exposes the turret's angles in degrees. The owner
 * has to dispose it, which shuts the host down.
 */
using Engine;
using Engine.Testing;
using Game.Tests.Gunner.StandIns;
using Quarrion.Gunner;

namespace Game.Tests.Gunner.View;

/// <summary>A turret camera alone in a headless world, with a stand-in mode controller that only carries its switches.</summary>
internal sealed class TurretRig : System.IDisposable
{
    public readonly HeadlessHost host;
    public readonly CameraController turret;
    public readonly StandInGunnerMode controller;

    public TurretRig(bool clamp = false, float sensitivity = 0.5f, int width = 800, int height = 480)
    {
        host = HeadlessHost.Start(width, height);
        // The mode controller is installed and its clamp switch set before the turret exists, so
        // the turret's first frame already sees them.
        controller = StandInGunnerMode.install();
        controller.isClampCameraAngle = clamp;
        var go = new GameObject("Turret") { tag = "MainCamera" };
        go.AddComponent<Camera>();
        turret = go.AddComponent<CameraController>();
        turret.setSensitivity(sensitivity);
        host.Step();
    }
    public float yaw => turret.transform.eulerAngles.Y;

    /// <summary>
    /// Engine angles run from 0 to 360; values above 180 are shifted down, so 350 reads as -10 and
    /// the sign tells up from down.
    /// </summary>
    public float pitch
    {
        get
        {
            var x = turret.transform.eulerAngles.X;
            return x > 180f ? x - 360f : x;
        }
    }

    public void Dispose() => host.Dispose();
}
