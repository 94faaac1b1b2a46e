using System.Collections.Generic;
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;

namespace Game.Tests.Gunner.StandIns;

/// <summary>Takes the turret's place in the current scene's context, looking where the main camera looks, and notes the blast shakes.</summary>
internal sealed class RecordingCamera : IGunnerCamera
{
    /// <summary>True for each little shake, false for each big one.</summary>
    public readonly List<bool> explodeShakes = new();
    public int shakes, rocketShakes, damagedShakes;

    public static RecordingCamera install()
    {
        var camera = new RecordingCamera();
        SceneContext.current.put<IGunnerCamera>(camera);
        return camera;
    }

    public Vector3 forward => Camera.main is { } cam ? cam.transform.forward : Vector3.UnitZ;
    public void shake() => shakes++;
    public void rocketEmitShake() => rocketShakes++;
    public void shakeDamaged() => damagedShakes++;
    public void shakeExplode(bool isLittle) => explodeShakes.Add(isLittle);
}
