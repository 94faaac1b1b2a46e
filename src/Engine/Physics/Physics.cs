/*
 * Forwards queries and settings to PhysicsWorld, which holds the colliders and does the geometry.
 * The Raycast, Linecast and SphereCast overloads all end in Nearest, which asks for a nearest-only
 * cast; a ray is simply a cast of radius 0. The forms that return several hits ask for the full
 * sorted list and copy it out. Queries share the static lists s_hits and s_overlaps, which
 * PhysicsWorld empties at the start of each one, so results must be copied before the next query
 * and queries must run one at a time.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>
/// Queries against the colliders in physics and the world's settings. Queries hit trigger colliders unless told
/// otherwise; a ray or sphere cast ignores a collider it starts inside; <see cref="RaycastAll(Ray, float, int, QueryTriggerInteraction)"/>
/// and <see cref="SphereCastAll(Ray, float, float, int, QueryTriggerInteraction)"/> give their hits nearest first,
/// <see cref="OverlapSphere"/> its colliders in the order they joined physics.
/// </summary>
public static class Physics
{
    /// <summary>
    /// A mask, not a layer index: 1 &lt;&lt; 2 is 4, the bit of layer 2 alone.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = Layers.DefaultRaycastLayers;
    public const int AllLayers = Layers.AllLayers;

    /// <summary>
    /// Scratch lists kept between calls so that a query need not allocate a new one; callers get
    /// copies, never the lists themselves.
    /// </summary>
    private static readonly List<RaycastHit> s_hits = new();
    private static readonly List<Collider> s_overlaps = new();

    public static Vector3 gravity
    {
        // Read afresh by each fixed step, so a new value acts from the next step on;
        // PhysicsWorld.Reset puts the default back.
        get => PhysicsWorld.gravity;
        set => PhysicsWorld.gravity = value;
    }

    public static bool queriesHitTriggers
    {
        // Consulted only when a query passes UseGlobal; any explicit interaction overrides it.
        get => PhysicsWorld.queriesHitTriggers;
        set => PhysicsWorld.queriesHitTriggers = value;
    }

    /// <summary>A collider that moves farther than this in one fixed step is taken as placed there, not swept along the way.</summary>
    public static float maxSweepDistance
    {
        get => PhysicsWorld.maxSweepDistance;
        set => PhysicsWorld.maxSweepDistance = value;
    }

    /// <summary>
    /// Works both ways round and governs contacts and triggers only: queries go by their own layer
    /// mask. A layer outside 0..31 logs an error and changes nothing.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => PhysicsWorld.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>
    /// Gives false for a layer outside 0..31 instead of throwing.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsWorld.GetIgnoreLayerCollision(layer1, layer2);

    // Rays.

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The direction need not have unit length, as the cast normalizes it and maxDistance stays in
    /// world units. A zero direction counts as a miss, and on a miss hitInfo is the default value.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Nearest(origin, direction, 0f, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // The false asks for every hit within reach, which also makes the cast sort them.
        PhysicsWorld.Cast(origin, direction, 0f, maxDistance, layerMask, queryTriggerInteraction, s_hits, false);
        return s_hits.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> nearest first and gives the count; hits beyond its length are dropped.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // The cast gathers and sorts all hits before the copy, so a short array gets the nearest
        // ones: five hits and a length of 3 fill three slots and give 3.
        PhysicsWorld.Cast(ray.origin, ray.direction, 0f, maxDistance, layerMask, queryTriggerInteraction, s_hits, false);
        return CopyHits(results);
    }

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // The difference serves as direction and, through its length, as reach, so nothing beyond
        // the end point is hit. When start equals end the direction is zero and the answer is
        // false.
        var d = end - start;
        return Raycast(start, d, out hitInfo, d.Length(), layerMask, queryTriggerInteraction);
    }

    // Sphere casts.

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Nearest(origin, direction, radius, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool SphereCast(Ray ray, float radius, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Nearest(ray.origin, ray.direction, radius, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Nearest(ray.origin, ray.direction, radius, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCastAll(ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Here the radius comes before the direction, while the Ray overload above takes it after the
    /// ray.
    /// </summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = Mathf.Infinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        PhysicsWorld.Cast(origin, direction, radius, maxDistance, layerMask, queryTriggerInteraction, s_hits, false);
        return s_hits.ToArray();
    }

    // Overlaps.

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // The default mask here is AllLayers, whereas the casts default to DefaultRaycastLayers.
        PhysicsWorld.Overlap(position, radius, layerMask, queryTriggerInteraction, s_overlaps);
        return s_overlaps.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> and gives the count; colliders beyond its length are dropped.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        PhysicsWorld.Overlap(position, radius, layerMask, queryTriggerInteraction, s_overlaps);
        // Slots from n on are left as they were, so callers must go by the returned count and not
        // by the array's length.
        var n = System.Math.Min(results.Length, s_overlaps.Count);
        for (var i = 0; i < n; i++) results[i] = s_overlaps[i];
        return n;
    }

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // Gathers the whole overlap list even though one collider would settle the answer, so it
        // costs as much as OverlapSphere without the array copy.
        PhysicsWorld.Overlap(position, radius, layerMask, queryTriggerInteraction, s_overlaps);
        return s_overlaps.Count > 0;
    }

    private static bool Nearest(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, QueryTriggerInteraction q, out RaycastHit hitInfo)
    {
        // With nearestOnly set, the cast drops its earlier hit whenever it finds a closer one, so
        // the list ends with one entry or none.
        PhysicsWorld.Cast(origin, direction, radius, maxDistance, layerMask, q, s_hits, true);
        hitInfo = s_hits.Count > 0 ? s_hits[0] : default;
        return s_hits.Count > 0;
    }

    /// <summary>
    /// Reads s_hits as the last cast left it, so it must directly follow that cast.
    /// </summary>
    private static int CopyHits(RaycastHit[] results)
    {
        var n = System.Math.Min(results.Length, s_hits.Count);
        for (var i = 0; i < n; i++) results[i] = s_hits[i];
        return n;
    }
}
