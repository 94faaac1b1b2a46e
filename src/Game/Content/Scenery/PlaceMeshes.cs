namespace Quarrion.Content.Scenery;

/// <summary>
/// The builders one place fills: the ground, the far ring on the horizon, the props that stand in the field and
/// the lights that come on at night (lit windows, lamp heads), plus the glow they throw on the ground. A place is
/// seeded, so it comes out the same on every build.
/// </summary>
public sealed class PlaceMeshes
{
    public readonly MeshBuilder ground = new();
    public readonly MeshBuilder horizon = new();
    public readonly MeshBuilder props = new();
    public readonly MeshBuilder lights = new();
    public readonly MeshBuilder glow = new();
    /// <summary>
    /// The boxes a round, a rocket or a grenade's aim meets: the ground and the larger things standing on it, each
    /// kept a little inside what is drawn so a strike lands on the surface the player sees.
    /// </summary>
    public readonly List<PlaceSolid> solids = new();
    private readonly System.Random _random;

    /// <summary>
    /// Whether a flat detail at a point, facing a direction, can ever be seen. A battlefield is only ever looked at
    /// from about the vehicle's spot, so details facing away from it are left out; by default everything is kept.
    /// </summary>
    public Func<Vector3, Vector3, bool> seen = static (_, _) => true;

    /// <summary>Keeps only details that face the origin, where the turret stands.</summary>
    public static bool facesOrigin(Vector3 at, Vector3 normal) => Vector3.Dot(normal, -at) > 0f;

    public PlaceMeshes(int seed) => _random = new System.Random(seed);

    public void solid(Matrix4x4 place, Vector3 centre, Vector3 size) => solids.Add(new PlaceSolid(place, centre, size));

    public float R(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public int I(int min, int maxExclusive) => _random.Next(min, maxExclusive);

    public bool chance(float p) => _random.NextDouble() < p;

    public T pick<T>(IReadOnlyList<T> list) => list[_random.Next(list.Count)];

    /// <summary>A point on the ground at an angle (degrees clockwise from +z) and a distance from the vehicle.</summary>
    public static Vector3 polar(float degrees, float distance)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * distance, 0f, MathF.Cos(a) * distance);
    }

    /// <summary>A placement standing at a point, turned about y by degrees.</summary>
    public static Matrix4x4 at(Vector3 position, float yawDegrees = 0f, float scale = 1f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);

    /// <summary>The yaw that turns a model's front (+z) toward the vehicle at the origin.</summary>
    public static float facingCentre(Vector3 position) => MathF.Atan2(-position.X, -position.Z) * 180f / MathF.PI;
}
