/*
 * Keeps the registered colliders and bodies, answers ray, sphere and overlap queries over them,
 * and runs the fixed step. Queries go through Snapshot, which caches world boxes, reject by box
 * first and only then ask ShapeMath for the exact shape. Step fixes each collider's body,
 * integrates velocities and positions, resolves contacts, finds triggers along the step's motion,
 * stores the centers for the next step and calls Report last. Pairs are known by PairKey, and
 * Report compares this step's pairs with the last step's to tell enter, stay and exit. The state
 * is static and the scratch lists are reused, so the order of the phases matters.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

/// <summary>
/// The colliders and bodies in physics, the queries over them and the fixed step: integrate the bodies, push
/// them out of what they touch, then find trigger and collision contacts and report them.
/// </summary>
internal static class PhysicsWorld
{
    /// <summary>
    /// Overlap left in place by the push-out, so resting bodies keep touching: a depth of 0.02 is
    /// corrected by only 0.015.
    /// </summary>
    private const float Slop = 0.005f;
    /// <summary>
    /// Shapes up to this far apart still count as touching and are recorded, though only a real
    /// overlap is resolved.
    /// </summary>
    private const float ContactSkin = 0.01f;
    /// <summary>
    /// Approach speeds up to this give no bounce, which lets bodies come to rest.
    /// </summary>
    private const float BounceThreshold = 2f;
    /// <summary>
    /// Upper bound on the work TouchedDuringStep does for one pair.
    /// </summary>
    private const int MaxSweepSamples = 256;

    /// <summary>
    /// Stays in join order: Add appends with a rising joinOrder and List.Remove keeps the rest in
    /// sequence. Overlap results and the tie-break in Cast rely on this.
    /// </summary>
    internal static readonly List<Collider> colliders = new();
    private static readonly List<Rigidbody> s_bodies = new();
    /// <summary>
    /// Bit b of entry a is set when layers a and b ignore each other; both directions are kept
    /// equal, so one lookup is enough.
    /// </summary>
    private static readonly int[] s_ignoreMasks = new int[32];
    private static int s_joinCounter;

    /// <summary>
    /// Trigger pairs touching as of the last Report; unlike the two collections below, it lives
    /// across steps, which is how stays and exits are known.
    /// </summary>
    private static readonly Dictionary<long, (Collider a, Collider b)> s_triggerPairs = new();
    private static readonly HashSet<long> s_triggerNow = new();
    private static readonly List<(Collider a, Collider b)> s_triggerFound = new();
    /// <summary>
    /// Keys of the pairs in contact at the last step, against which s_contactNow is compared to
    /// find new contacts.
    /// </summary>
    private static readonly HashSet<long> s_contactPairs = new();
    private static readonly HashSet<long> s_contactNow = new();
    private static readonly List<(Collider self, Collider other, ContactPoint contact, Vector3 relative)> s_contactFound = new();
    private static readonly List<Collider> s_sorted = new();
    private static readonly List<Collider> s_bodyColliders = new();

    /// <summary>Moves longer than this in one step are taken as placement (a pool putting an object back), not swept.</summary>
    internal static float maxSweepDistance = 50f;

    internal static Vector3 gravity = new(0f, -9.81f, 0f);

    /// <summary>Bumped when colliders join, leave or change shape, so the query boxes get worked out again.</summary>
    internal static int version;

    // The world boxes of all colliders, for the queries of one frame: rebuilt only once something moved or changed.
    private static Collider[] s_snapColliders = [];
    /// <summary>
    /// Six floats per collider: min X, Y, Z, then max X, Y, Z, so collider i starts at i * 6.
    /// </summary>
    private static float[] s_snapBoxes = [];
    private static int s_snapCount;
    /// <summary>
    /// Starts unequal to version, which begins at 0, so the first query builds the boxes.
    /// </summary>
    private static int s_snapVersion = -1;
    private static int s_snapStamp = -1;
    internal static bool queriesHitTriggers = true;

    // Membership.

    internal static void Add(Collider c)
    {
        if (c.registered) return;
        c.registered = true;
        c.joinOrder = ++s_joinCounter;
        // Forgets the old center, so a collider that rejoins elsewhere is not swept from where it
        // left.
        c.hasPrevious = false;
        colliders.Add(c);
        version++;
    }

    internal static void Remove(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        colliders.Remove(c);
        version++;
    }

    internal static void AddBody(Rigidbody rb)
    {
        // A body listed twice would be integrated twice in one step.
        if (!s_bodies.Contains(rb)) s_bodies.Add(rb);
    }

    internal static void RemoveBody(Rigidbody rb) => s_bodies.Remove(rb);

    // Layers.

    internal static void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        // Checked up front because the numbers index a 32-entry array and C# wraps shift counts,
        // so layer 32 would otherwise touch bit 0.
        if (a is < 0 or > 31 || b is < 0 or > 31)
        {
            Debug.LogError($"IgnoreLayerCollision: layers must be 0..31 (were {a} and {b}).");
            return;
        }
        if (ignore)
        {
            s_ignoreMasks[a] |= 1 << b;
            s_ignoreMasks[b] |= 1 << a;
        }
        else
        {
            s_ignoreMasks[a] &= ~(1 << b);
            s_ignoreMasks[b] &= ~(1 << a);
        }
    }

    internal static bool GetIgnoreLayerCollision(int a, int b) =>
        a is >= 0 and <= 31 && b is >= 0 and <= 31 && (s_ignoreMasks[a] & (1 << b)) != 0;

    private static bool LayersCollide(Collider a, Collider b) => (s_ignoreMasks[a.gameObject.layer] & (1 << b.gameObject.layer)) == 0;

    // Queries.

    private static bool Visible(Collider c, int layerMask, QueryTriggerInteraction q)
    {
        // Snapshot boxes cover every registered collider, live or not, so liveness is checked here
        // for each query.
        if (!c.live || (layerMask & (1 << c.gameObject.layer)) == 0) return false;
        if (!c.isTrigger) return true;
        return q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
    }

    /// <summary>
    /// A ray (radius 0) or sphere cast against every visible collider. Results sorted by distance, ties in the order
    /// the colliders joined physics. With <paramref name="nearestOnly"/> only the nearest hit is kept.
    /// </summary>
    internal static void Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask,
        QueryTriggerInteraction q, List<RaycastHit> results, bool nearestOnly)
    {
        // Emptied before the checks, so bad input yields no hits instead of the previous query's.
        results.Clear();
        if (!IsFinite(origin) || !IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance < 0f || float.IsNaN(radius) || radius < 0f) return;
        var d = VectorHelpers.NormalizeSafe(direction);
        if (d == Vector3.Zero) return;
        // Turns an endless cast into a finite one of ten million units, which keeps the arithmetic
        // below finite.
        var reach = MathF.Min(maxDistance, 1e7f);
        // A huge finite inverse instead of infinity keeps the slab test free of NaN for axis-parallel rays.
        var ix = MathF.Abs(d.X) > 1e-20f ? 1f / d.X : 1e30f;
        // With d.Y = 0, a box from 2 to 3 and oy = 2.5, the slab runs from -5e29 to 5e29 and sets
        // no limit; with oy = 5 both ends are negative and the box is rejected.
        var iy = MathF.Abs(d.Y) > 1e-20f ? 1f / d.Y : 1e30f;
        var iz = MathF.Abs(d.Z) > 1e-20f ? 1f / d.Z : 1e30f;
        float ox = origin.X, oy = origin.Y, oz = origin.Z;
        var best = float.MaxValue;
        Snapshot();
        var boxes = s_snapBoxes;
        for (var i = 0; i < s_snapCount; i++)
        {
            var k = i * 6;
            var enter = 0f;
            // Once a hit is known, boxes that begin beyond it are skipped. Starting enter at 0
            // drops boxes that lie wholly behind the origin.
            var exit = nearestOnly && best < reach ? best : reach;
            // Slab test, one axis at a time, on the box grown by the radius. A box from 4 to 6
            // seen from 0 along +X gives 3 and 7 for radius 1; the spans of the axes must overlap
            // for a hit.
            var t1 = (boxes[k] - radius - ox) * ix;
            var t2 = (boxes[k + 3] + radius - ox) * ix;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) enter = t1;
            if (t2 < exit) exit = t2;
            if (enter > exit) continue;
            t1 = (boxes[k + 1] - radius - oy) * iy;
            t2 = (boxes[k + 4] + radius - oy) * iy;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) enter = t1;
            if (t2 < exit) exit = t2;
            if (enter > exit) continue;
            t1 = (boxes[k + 2] - radius - oz) * iz;
            t2 = (boxes[k + 5] + radius - oz) * iz;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) enter = t1;
            if (t2 < exit) exit = t2;
            if (enter > exit) continue;
            var c = s_snapColliders[i];
            // Tested after the box because it reads the object's state, while the box test needs
            // only floats.
            if (!Visible(c, layerMask, q)) continue;
            ref readonly var s = ref c.shape;
            float t;
            Vector3 n, p;
            if (radius <= 0f)
            {
                if (!ShapeMath.Ray(s, origin, d, out t, out n)) continue;
                p = origin + d * t;
            }
            else if (!ShapeMath.SphereCast(s, origin, d, radius, out t, out n, out p))
            {
                continue;
            }
            // The box may lie within reach while the shape's own surface is hit farther on.
            if (t > reach) continue;
            if (nearestOnly)
            {
                // Dropping equal distances keeps the collider that joined first, the same tie rule
                // as the sort below.
                if (t >= best) continue;
                best = t;
                results.Clear();
            }
            results.Add(new RaycastHit(c, p, n, t));
        }
        if (!nearestOnly && results.Count > 1)
            results.Sort(static (x, y) => x.distance != y.distance ? x.distance.CompareTo(y.distance) : x.collider.joinOrder.CompareTo(y.collider.joinOrder));
    }

    /// <summary>Colliders touching the sphere, in the order they joined physics.</summary>
    internal static void Overlap(Vector3 center, float radius, int layerMask, QueryTriggerInteraction q, List<Collider> results)
    {
        results.Clear();
        // A radius of 0 is allowed and asks about a single point.
        if (!IsFinite(center) || float.IsNaN(radius) || radius < 0f) return;
        var lo = center - new Vector3(radius);
        var hi = center + new Vector3(radius);
        Snapshot();
        var boxes = s_snapBoxes;
        for (var i = 0; i < s_snapCount; i++)
        {
            var k = i * 6;
            if (boxes[k + 3] < lo.X || boxes[k] > hi.X || boxes[k + 4] < lo.Y || boxes[k + 1] > hi.Y || boxes[k + 5] < lo.Z || boxes[k + 2] > hi.Z) continue;
            var c = s_snapColliders[i];
            if (Visible(c, layerMask, q) && ShapeMath.OverlapSphere(c.shape, center, radius)) results.Add(c);
        }
    }

    /// <summary>
    /// Brings the query boxes up to date. Working out a shape leaves its transform clean, so any later move of a
    /// collider (or of anything above it) changes <see cref="Transform.anyChangeStamp"/>.
    /// </summary>
    private static void Snapshot()
    {
        // Both must match: version covers joining, leaving and shape changes, the stamp covers
        // moved transforms.
        if (s_snapVersion == version && s_snapStamp == Transform.anyChangeStamp) return;
        var list = colliders;
        // Grows to twice the need, with six floats a slot: 10 colliders give 20 slots and 120
        // floats. Nothing is copied over, as the loop refills every entry.
        if (s_snapColliders.Length < list.Count)
        {
            s_snapColliders = new Collider[list.Count * 2];
            s_snapBoxes = new float[list.Count * 12];
        }
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            ref readonly var s = ref c.shape;
            s_snapColliders[i] = c;
            var k = i * 6;
            s_snapBoxes[k] = s.min.X;
            s_snapBoxes[k + 1] = s.min.Y;
            s_snapBoxes[k + 2] = s.min.Z;
            s_snapBoxes[k + 3] = s.max.X;
            s_snapBoxes[k + 4] = s.max.Y;
            s_snapBoxes[k + 5] = s.max.Z;
        }
        // Lets go of colliders past the new end, so the cache does not keep removed ones alive.
        for (var i = list.Count; i < s_snapCount; i++) s_snapColliders[i] = null!;
        s_snapCount = list.Count;
        s_snapVersion = version;
        s_snapStamp = Transform.anyChangeStamp;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // The fixed step.

    internal static void Step()
    {
        var dt = Time.fixedDeltaTime;
        var list = colliders;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Fixed once per step, so contacts, triggers and reports agree on the body even if a
            // callback changes the hierarchy. A collider that is not live gets null.
            c.body = c.live ? c.attachedRigidbody : null;
        }
        foreach (var rb in s_bodies.ToArray())
            if (BodyLive(rb) && rb.dynamic) Integrate(rb, dt);

        // Cleared before any body is resolved, because all bodies add to the same set and share
        // its check for duplicates.
        s_contactNow.Clear();
        s_contactFound.Clear();
        foreach (var rb in s_bodies.ToArray())
            if (BodyLive(rb) && rb.dynamic && rb.detectCollisions) ResolveContacts(rb);

        // Runs after the push-out, so triggers see final positions, and before the loop below
        // overwrites the centers it sweeps from.
        FindTriggers();
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.live) continue;
            c.previousCenter = c.shape.center;
            c.hasPrevious = true;
        }
        Report();
    }

    private static bool BodyLive(Rigidbody rb) => !rb.isDestroyedOrPending && rb.owner is { activeInHierarchyRaw: true };

    /// <summary>
    /// Updates velocity first and moves by the new velocity. The accumulators are not divided by
    /// mass or inertia here, so they must already hold accelerations.
    /// </summary>
    private static void Integrate(Rigidbody rb, float dt)
    {
        var v = rb.velocity;
        if (rb.useGravity) v += gravity * dt;
        v += rb.forceAccumulator * dt;
        // Drag 2 at a step of 0.02 keeps 0.96 of the speed. The clamp stops a large drag from
        // reversing the motion: drag 100 would give -1 and is held at 0.
        v *= Mathf.Clamp01(1f - rb.drag * dt);
        var w = rb.angularVelocity + rb.torqueAccumulator * dt;
        w *= Mathf.Clamp01(1f - rb.angularDrag * dt);
        var speed = w.Length();
        // Scales the whole vector, so the spin slows but keeps its axis.
        if (speed > rb.maxAngularVelocity && speed > 0f) w *= rb.maxAngularVelocity / speed;
        // Emptied after use, so a force acts for one step unless it is added again.
        rb.forceAccumulator = Vector3.Zero;
        rb.torqueAccumulator = Vector3.Zero;
        rb.velocity = v;
        rb.angularVelocity = w;
        // Works on the body's stored velocities, which is why they are written before the call and
        // read back after it.
        ApplyConstraints(rb);
        v = rb.velocity;
        w = rb.angularVelocity;

        var t = rb.transform;
        // Where the center of mass must end up, worked out before the turn moves it.
        var com = rb.worldCenterOfMass + v * dt;
        var angle = w.Length() * dt;
        // Also guards Normalize, which would give NaN for a zero vector.
        if (angle > 1e-9f)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle);
            // The turn stands on the left because its axis is in world space; normalizing keeps
            // rounding errors from building up over many steps.
            t.rotation = Quaternion.Normalize(turn * t.rotation);
        }
        // The rotation turned the body about its transform, so this shifts it until the center of
        // mass lands on target. A center at (1, 0, 0) from the pivot, turned 90 degrees about Z
        // with no velocity, goes to (0, 1, 0) and the position moves by (1, -1, 0).
        t.position += com - rb.worldCenterOfMass;
    }

    /// <summary>
    /// Freezes along world axes by zeroing velocity components; called after integrating and again
    /// after impulses, since both can bring a frozen component back.
    /// </summary>
    private static void ApplyConstraints(Rigidbody rb)
    {
        var k = rb.constraints;
        if (k == RigidbodyConstraints.None) return;
        var v = rb.velocity;
        var w = rb.angularVelocity;
        if ((k & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((k & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((k & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        if ((k & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((k & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((k & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        rb.velocity = v;
        rb.angularVelocity = w;
    }

    private static void ResolveContacts(Rigidbody rb)
    {
        // Gathered first because the pair loop below needs this body's solid colliders only; the
        // list is shared, so this method must not be re-entered.
        s_bodyColliders.Clear();
        var list = colliders;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.body == rb && !c.isTrigger && c.live) s_bodyColliders.Add(c);
        }
        foreach (var own in s_bodyColliders)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var other = list[i];
                if (other == own || other.isTrigger || !other.live || other.body == rb || !LayersCollide(own, other)) continue;
                var otherBody = other.body;
                // Any other body counts as immovable: it is passed to Resolve as null and receives
                // no push or impulse.
                var otherDynamic = otherBody is not null && otherBody.dynamic && otherBody.detectCollisions;
                // Two free bodies meet once, from the one with the lower id.
                if (otherDynamic && otherBody!.GetInstanceID() < rb.GetInstanceID()) continue;
                // Shapes are read anew for each pair, since resolving an earlier pair may have
                // moved either body.
                ref readonly var a = ref own.shape;
                ref readonly var b = ref other.shape;
                if (a.max.X + ContactSkin < b.min.X || a.min.X - ContactSkin > b.max.X || a.max.Y + ContactSkin < b.min.Y ||
                    a.min.Y - ContactSkin > b.max.Y || a.max.Z + ContactSkin < b.min.Z || a.min.Z - ContactSkin > b.max.Z) continue;
                // Depth is negative across a gap: -0.004 lies within the skin and counts as a
                // contact, -0.02 does not.
                if (!ShapeMath.Penetration(a, b, out var normal, out var depth, out var point) || depth < -ContactSkin) continue;
                // Taken before Resolve changes the velocities, so the report carries the speed of
                // the impact.
                var relative = rb.GetPointVelocity(point) - (otherBody is not null ? otherBody.GetPointVelocity(point) : Vector3.Zero);
                RecordContact(own, other, point, normal, depth, relative);
                if (depth > 0f) Resolve(rb, otherDynamic ? otherBody : null, own, other, normal, depth, point);
            }
        }
    }

    private static void RecordContact(Collider own, Collider other, Vector3 point, Vector3 normal, float depth, Vector3 relative)
    {
        var key = PairKey(own, other);
        // The first contact of a pair in a step wins; the key is the same whichever side finds it.
        if (!s_contactNow.Add(key)) return;
        // One record for each side, with normal and velocity flipped to its view. Separation is
        // the negated depth, so an overlap of 0.02 reads -0.02.
        s_contactFound.Add((own, other, new ContactPoint(point, normal, own, other, -depth), -relative));
        s_contactFound.Add((other, own, new ContactPoint(point, -normal, other, own, -depth), relative));
    }

    /// <summary>
    /// The four lists run in parallel, one entry per contact point: position, summed normal
    /// impulse, wanted normal speed and summed friction impulse.
    /// </summary>
    private static readonly List<Vector3> s_points = new();
    private static readonly List<float> s_pushed = new();
    private static readonly List<float> s_targets = new();
    private static readonly List<Vector3> s_rubbed = new();

    /// <summary>
    /// Pushes the body out along the normal and takes out the approaching speed, with bounce and friction, at every
    /// point where the two touch: a box resting on a face is held at its corners, so it settles instead of rocking.
    /// </summary>
    private static void Resolve(Rigidbody a, Rigidbody? b, Collider ca, Collider cb, Vector3 n, float depth, Vector3 point)
    {
        var invA = 1f / a.mass;
        // An inverse mass of 0 acts as infinite mass, so the first body takes the whole
        // correction.
        var invB = b is not null ? 1f / b.mass : 0f;
        // Splits the correction by inverse mass: depth 0.025 leaves 0.02, and masses 1 and 3 then
        // move 0.015 and 0.005 apart.
        var push = MathF.Max(0f, depth - Slop) / (invA + invB);
        if (push > 0f)
        {
            a.transform.position += n * (push * invA);
            if (b is not null) b.transform.position -= n * (push * invB);
        }

        s_points.Clear();
        ShapeMath.ContactPoints(ca.shape, cb.shape, n, ContactSkin, s_points);
        // Falls back to the single point from the penetration test, shifted as far as the first
        // body was just moved.
        if (s_points.Count == 0) s_points.Add(point + n * (push * invA));

        var ma = ca.sharedMaterial ?? PhysicMaterial.fallback;
        var mb = cb.sharedMaterial ?? PhysicMaterial.fallback;
        var bounce = (ma.bounciness + mb.bounciness) * 0.5f;
        var mu = (ma.dynamicFriction + mb.dynamicFriction) * 0.5f;
        s_pushed.Clear();
        s_targets.Clear();
        s_rubbed.Clear();
        foreach (var p in s_points)
        {
            s_rubbed.Add(Vector3.Zero);
            // Negative while approaching. Measured before any impulse, as the solver changes these
            // speeds: -5 with a mean bounciness of 0.5 sets a target of 2.5 away.
            var vn0 = Vector3.Dot(RelativeVelocity(a, b, p), n);
            s_pushed.Add(0f);
            s_targets.Add(-vn0 > BounceThreshold ? -bounce * vn0 : 0f);
        }
        // Sequential impulses: each point takes what it needs, the sum per point never pulls.
        for (var iteration = 0; iteration < 6; iteration++)
        {
            // Points are solved in turn on live velocities, so each one disturbs the others; the
            // repeated passes let them settle on a shared answer.
            for (var i = 0; i < s_points.Count; i++)
            {
                var p = s_points[i];
                var rA = p - a.worldCenterOfMass;
                var rB = b is not null ? p - b.worldCenterOfMass : Vector3.Zero;
                var vn = Vector3.Dot(RelativeVelocity(a, b, p), n);
                // The impulse that brings the normal speed to its target: a centered hit on mass 2
                // at -3 against an immovable thing needs 3 / 0.5 = 6.
                var j = (s_targets[i] - vn) / EffectiveMass(a, b, rA, rB, n);
                // Clamps the sum and not the single impulse, so a later pass may take back what an
                // earlier one overdid: a sum of 6 and j = -8 give total 0 and j = -6.
                var total = MathF.Max(0f, s_pushed[i] + j);
                j = total - s_pushed[i];
                s_pushed[i] = total;
                if (j != 0f) ApplyImpulse(a, b, rA, rB, n * j);

                // Read again, because the normal impulse may have changed the sliding speed
                // through spin.
                var vRel = RelativeVelocity(a, b, p);
                var vt = vRel - n * Vector3.Dot(vRel, n);
                var slide = vt.Length();
                // No usable direction remains at such a speed, and dividing by zero would give
                // NaN.
                if (slide <= 1e-6f) continue;
                var tangent = vt / slide;
                var wanted = s_rubbed[i] - tangent * (slide / EffectiveMass(a, b, rA, rB, tangent));
                // Friction is bounded by the normal impulse so far: a coefficient of 0.6 and a
                // total of 6 allow 3.6.
                var limit = mu * total;
                if (wanted.LengthSquared() > limit * limit) wanted = VectorHelpers.NormalizeSafe(wanted) * limit;
                // Only the change since the last pass is applied, because the earlier sum is
                // already in the velocities.
                ApplyImpulse(a, b, rA, rB, wanted - s_rubbed[i]);
                s_rubbed[i] = wanted;
            }
        }
        ApplyConstraints(a);
        if (b is not null) ApplyConstraints(b);
    }

    private static Vector3 RelativeVelocity(Rigidbody a, Rigidbody? b, Vector3 p) =>
        a.GetPointVelocity(p) - (b?.GetPointVelocity(p) ?? Vector3.Zero);

    /// <summary>
    /// Despite its name this gives the inverse: the speed gained along dir at the point per unit of
    /// impulse, from mass and spin together. Callers therefore divide by it.
    /// </summary>
    private static float EffectiveMass(Rigidbody a, Rigidbody? b, Vector3 rA, Vector3 rB, Vector3 dir)
    {
        var k = 1f / a.mass + Vector3.Dot(dir, Vector3.Cross(a.ApplyInverseInertia(Vector3.Cross(rA, dir)), rA));
        if (b is not null) k += 1f / b.mass + Vector3.Dot(dir, Vector3.Cross(b.ApplyInverseInertia(Vector3.Cross(rB, dir)), rB));
        return k;
    }

    /// <summary>
    /// Equal and opposite on the two bodies, so impulses between two free bodies keep their total
    /// momentum.
    /// </summary>
    private static void ApplyImpulse(Rigidbody a, Rigidbody? b, Vector3 rA, Vector3 rB, Vector3 impulse)
    {
        a.velocity += impulse / a.mass;
        a.angularVelocity += a.ApplyInverseInertia(Vector3.Cross(rA, impulse));
        if (b is null) return;
        b.velocity -= impulse / b.mass;
        b.angularVelocity -= b.ApplyInverseInertia(Vector3.Cross(rB, impulse));
    }

    // Triggers.

    private static void FindTriggers()
    {
        // Sorts the swept boxes by their least X and compares each only with those that begin
        // before it ends, which avoids testing every pair.
        s_triggerNow.Clear();
        s_triggerFound.Clear();
        s_sorted.Clear();
        var list = colliders;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // A collider on a layer that meets no layer is there for queries alone: it takes part in no contact.
            if (!c.live || s_ignoreMasks[c.gameObject.layer] == -1) continue;
            var center = c.shape.center;
            var moved = c.hasPrevious ? center - c.previousCenter : Vector3.Zero;
            // The sweep is the way from last step's center to this one. With the default limit of
            // 50, a jump of 60 becomes zero and touches nothing in between.
            c.sweep = moved.LengthSquared() > maxSweepDistance * maxSweepDistance ? Vector3.Zero : moved;
            s_sorted.Add(c);
        }
        s_sorted.Sort(static (x, y) => SweptMinX(x).CompareTo(SweptMinX(y)));
        for (var i = 0; i < s_sorted.Count; i++)
        {
            var a = s_sorted[i];
            // For a move to the left the start box reaches farther right: a sweep of -3 adds 3 to
            // the end box's max.
            var aMaxX = a.shape.max.X - MathF.Min(0f, a.sweep.X);
            for (var j = i + 1; j < s_sorted.Count; j++)
            {
                var b = s_sorted[j];
                // The list is sorted by this value, so no later collider can reach back to this
                // one either.
                if (SweptMinX(b) > aMaxX) break;
                if (!a.isTrigger && !b.isTrigger) continue;
                // A trigger contact needs a body on one side, and two colliders of one body never meet.
                if (a.body == b.body || !LayersCollide(a, b)) continue;
                // The cheap box test goes first, since sampling the path can take many shape
                // tests.
                if (!SweptBoundsMeet(a, b) || !TouchedDuringStep(a, b)) continue;
                // Ordered by joining, so the collider that joined first hears of the contact
                // first.
                if (s_triggerNow.Add(PairKey(a, b))) s_triggerFound.Add(a.joinOrder < b.joinOrder ? (a, b) : (b, a));
            }
        }
    }

    /// <summary>The swept box starts at the lesser of the start and end boxes; the end box's max is already the greater.</summary>
    private static float SweptMinX(Collider c) => c.shape.min.X - MathF.Max(0f, c.sweep.X);

    /// <summary>
    /// Subtracting the sweep gives the start box, so min and max over both span the whole move.
    /// Unlike the sorted pass, this covers Y and Z too.
    /// </summary>
    private static bool SweptBoundsMeet(Collider a, Collider b)
    {
        ref readonly var sa = ref a.shape;
        ref readonly var sb = ref b.shape;
        var aMin = Vector3.Min(sa.min, sa.min - a.sweep);
        var aMax = Vector3.Max(sa.max, sa.max - a.sweep);
        var bMin = Vector3.Min(sb.min, sb.min - b.sweep);
        var bMax = Vector3.Max(sb.max, sb.max - b.sweep);
        return aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
    }

    /// <summary>
    /// Whether the two touched at any point of this step's motion. Both shapes move along straight lines from their
    /// last positions; the path is sampled finely enough that neither can pass the other between two samples.
    /// </summary>
    private static bool TouchedDuringStep(Collider a, Collider b)
    {
        ref readonly var sa = ref a.shape;
        ref readonly var sb = ref b.shape;
        if (ShapeMath.Overlap(sa, sb)) return true;
        // Shapes that moved alike keep their relative place, so if they are apart at the end they
        // were apart throughout.
        var relative = a.sweep - b.sweep;
        var distance = relative.Length();
        if (distance <= 1e-6f) return false;
        // Thinnest values of 0.1 and 0.4 give steps of 0.45, so a relative move of 1 takes 3
        // samples. The floor keeps flat shapes from dividing by zero.
        var step = MathF.Max(1e-3f, (sa.thinnest + sb.thinnest) * 0.9f);
        var samples = Math.Min(MaxSweepSamples, (int)MathF.Ceiling(distance / step));
        // Samples the places between start and end only; the end was tested above. With 3 samples,
        // back is 2/3 and then 1/3 of the way.
        for (var k = 1; k < samples; k++)
        {
            var back = 1f - (float)k / samples;
            if (ShapeMath.Overlap(sa.Moved(-a.sweep * back), sb.Moved(-b.sweep * back))) return true;
        }
        return false;
    }

    /// <summary>
    /// The lower id goes in the upper half, so ids 3 and 7 give the same key either way round. The
    /// cast to uint keeps a negative id's sign bits out of that half.
    /// </summary>
    private static long PairKey(Collider a, Collider b)
    {
        var x = a.GetInstanceID();
        var y = b.GetInstanceID();
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    // Reports, after the step's work, so that callbacks that move, switch or destroy things cannot upset it.

    private static readonly List<(Collider a, Collider b)> s_enters = new();
    /// <summary>
    /// Filled completely before the first callback runs, so what callbacks do cannot change who
    /// gets reported.
    /// </summary>
    private static readonly List<(Collider a, Collider b)> s_stays = new();
    private static readonly List<(Collider a, Collider b)> s_exits = new();
    private static readonly List<long> s_gone = new();

    private static void Report()
    {
        s_enters.Clear();
        s_stays.Clear();
        s_exits.Clear();
        s_gone.Clear();
        foreach (var pair in s_triggerFound)
        {
            var key = PairKey(pair.a, pair.b);
            // A pair already known from the last step stays; otherwise it enters and is
            // remembered.
            if (s_triggerPairs.ContainsKey(key)) s_stays.Add(pair);
            else
            {
                s_triggerPairs[key] = pair;
                s_enters.Add(pair);
            }
        }
        foreach (var (key, pair) in s_triggerPairs)
        {
            if (s_triggerNow.Contains(key)) continue;
            // Collected here and removed after the loop, so the dictionary is not changed while it
            // is being walked.
            s_gone.Add(key);
            // A collider switched off, deactivated or destroyed leaves without an exit, like the pairs it was in.
            if (pair.a.live && pair.b.live) s_exits.Add(pair);
        }
        foreach (var key in s_gone) s_triggerPairs.Remove(key);

        // Must be built before the next lines replace last step's pairs, or no contact would ever
        // look new. A lasting contact is reported only on its first step.
        var newContacts = new List<(Collider self, Collider other, ContactPoint contact, Vector3 relative)>();
        foreach (var found in s_contactFound)
            if (!s_contactPairs.Contains(PairKey(found.self, found.other))) newContacts.Add(found);
        s_contactPairs.Clear();
        s_contactPairs.UnionWith(s_contactNow);

        foreach (var c in newContacts)
        {
            var collision = new Collision(c.other, c.contact, c.relative);
            Deliver(c.self, static (b, x) => b.OnCollisionEnter((Collision)x), collision);
        }
        foreach (var (a, b) in s_enters) Both(a, b, static (x, o) => x.OnTriggerEnter((Collider)o));
        foreach (var (a, b) in s_stays) Both(a, b, static (x, o) => x.OnTriggerStay((Collider)o));
        foreach (var (a, b) in s_exits) Both(a, b, static (x, o) => x.OnTriggerExit((Collider)o));
    }

    private static void Both(Collider a, Collider b, Action<Behaviour, object> call)
    {
        Deliver(a, call, b);
        Deliver(b, call, a);
    }

    /// <summary>
    /// Every behaviour of the collider's object, and of its body's object when that is another one, hears of the
    /// contact; disabled behaviours too, so a script can switch itself on in response.
    /// </summary>
    private static void Deliver(Collider self, Action<Behaviour, object> call, object argument)
    {
        // An earlier callback of the same report may have destroyed the collider, so this is
        // checked at each delivery.
        if (self.destroyed || self.owner is null) return;
        DeliverTo(self.owner, call, argument);
        var body = self.body;
        if (body is not null && body.owner is not null && body.owner != self.owner) DeliverTo(body.owner, call, argument);
    }

    private static void DeliverTo(GameObject go, Action<Behaviour, object> call, object argument)
    {
        if (go.destroyed) return;
        // Walks a copy because callbacks may add or remove components; the destroyed check then
        // skips those that went away meanwhile.
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b || b.destroyed) continue;
            try
            {
                call(b, argument);
            }
            catch (Exception e)
            {
                // Logged and not rethrown, so one failing script does not keep the others from
                // hearing of the contact.
                Debug.LogException(e);
            }
        }
    }

    internal static void Reset()
    {
        colliders.Clear();
        s_bodies.Clear();
        Array.Clear(s_ignoreMasks);
        s_joinCounter = 0;
        s_triggerPairs.Clear();
        s_triggerNow.Clear();
        s_triggerFound.Clear();
        s_contactPairs.Clear();
        s_contactNow.Clear();
        s_contactFound.Clear();
        gravity = new Vector3(0f, -9.81f, 0f);
        queriesHitTriggers = true;
        maxSweepDistance = 50f;
        // Raised and not set back to 0, so it can no longer match the cached version and the next
        // query rebuilds the boxes.
        version++;
        Array.Clear(s_snapColliders);
        s_snapCount = 0;
    }
}
