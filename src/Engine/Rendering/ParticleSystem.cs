/*
 * Simulates particles on the CPU and turns them into camera-facing geometry. Play or Emit puts a
 * system in the shared playing list, which SimulateAll walks to advance drawable systems and drop
 * those with nothing left. Simulate spawns, ages, moves and compacts the particles, then refreshes
 * the cached bounds that RenderPipeline culls by. For a system in view, the pipeline asks
 * GeneratedVertexCount for the space needed and then calls AppendGenerated, which reads the
 * particles without changing them.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Engine;

public enum ParticleSystemShapeType
{
    Sphere = 0,
    Cone = 4,
}

public enum ParticleSystemSimulationSpace
{
    Local = 0,
    World = 1,
}

/// <summary>
/// Particles moved on the CPU and drawn as camera-facing squares with the renderer's material. It emits from a
/// cone (along the object's forward) or a sphere, at a rate per second for <see cref="duration"/> seconds,
/// looping or not; each particle lives, moves, falls by gravity, fades from its start colour to
/// <see cref="endColor"/> and dies. Its own random generator keeps particles from shifting the game's random numbers.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    /// <summary>
    /// Systems for SimulateAll to advance; _listed keeps each from being added twice.
    /// </summary>
    internal static readonly List<ParticleSystem> playing = new();

    private struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float age;
        public float lifetime;
        public float size;
        public Color color;
    }

    public float duration = 5f;
    public bool loop = true;
    public bool playOnAwake = true;
    public float startLifetime = 5f;
    public float startSpeed = 5f;
    public float startSize = 1f;
    public Color startColor = Color.white;
    /// <summary>Multiplies the start colour by the end of each particle's life.</summary>
    public Color endColor = new(1f, 1f, 1f, 0f);
    /// <summary>Size at the end of life, as a share of the start size.</summary>
    public float endSizeScale = 1f;
    public float gravityModifier;
    public float emissionRate = 10f;
    public int maxParticles = 1000;
    public ParticleSystemShapeType shape = ParticleSystemShapeType.Cone;
    /// <summary>Half-angle of the cone, degrees.</summary>
    public float shapeAngle = 25f;
    public float shapeRadius = 1f;
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.World;
    public bool useUnscaledTime;
    public int randomSeed;

    [NonCloned] private Particle[] _particles = new Particle[16];
    [NonCloned] private int _count;
    [NonCloned] private float _time;
    /// <summary>
    /// Fraction of a particle still owed, carried between steps so low rates emit at the right
    /// pace.
    /// </summary>
    [NonCloned] private float _emitDebt;
    [NonCloned] private bool _emitting;
    [NonCloned] private bool _playing;
    [NonCloned] private bool _listed;
    [NonCloned] private System.Random? _random;
    [NonCloned] private Bounds _bounds;

    /// <summary>Playing: emitting, or after a play its particles are still alive.</summary>
    public bool isPlaying => _playing;
    public bool isEmitting => _emitting;
    public bool isStopped => !_playing && _count == 0;
    public int particleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    public bool IsAlive() => _playing || _count > 0;

    public void Play()
    {
        if (!_playing) _time = 0f;
        _playing = true;
        _emitting = true;
        Enlist();
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop()
    {
        _playing = false;
        _emitting = false;
    }

    public void Clear()
    {
        _count = 0;
        _bounds = new Bounds(transform.position, Vector3.Zero);
    }

    /// <summary>Puts <paramref name="count"/> particles out at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn();
        if (count > 0) Enlist();
    }

    internal override void EngineAwake()
    {
        if (playOnAwake) Play();
    }

    private void Enlist()
    {
        if (_listed) return;
        _listed = true;
        playing.Add(this);
    }

    internal static void SimulateAll(float scaledDt)
    {
        // Backwards, because RemoveAt shifts only later entries, which have been visited already.
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var ps = playing[i];
            if (ps.destroyed || !ps.IsAlive())
            {
                // Without this reset, a later Play or Emit would find the flag set and not list
                // the system again.
                ps._listed = false;
                playing.RemoveAt(i);
                continue;
            }
            // A system that is not drawable stays listed but frozen, and resumes where it stood.
            if (!ps.drawable) continue;
            ps.Simulate(ps.useUnscaledTime ? Time.unscaledDeltaTime : scaledDt);
        }
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (_emitting)
        {
            _emitDebt += emissionRate * dt;
            // At 10 per second and dt 0.25 the debt is 2.5: two spawn and 0.5 stays, so the next
            // equal step spawns three.
            var n = (int)_emitDebt;
            _emitDebt -= n;
            for (var i = 0; i < n; i++) Spawn();
            _time += dt;
            if (_time >= duration)
            {
                // The remainder carries over: 5.1 s into a 5 s cycle becomes 0.1. A duration of
                // zero ends emission after one step, even when looping.
                if (loop && duration > 0f) _time %= duration;
                else
                {
                    _time = duration;
                    _emitting = false;
                }
            }
        }

        var fall = new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        // Survivors slide down over the dead. The write index never passes i, so no unread
        // particle is overwritten and the order is kept.
        var write = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity += fall;
            p.position += p.velocity * dt;
            _particles[write++] = p;
        }
        _count = write;
        // A finished system ends here once its last particle dies; the next SimulateAll then
        // unlists it.
        if (!_emitting && _count == 0) _playing = false;
        RefreshBounds();
    }

    private void Spawn()
    {
        // At the limit the particle is dropped, not postponed: Simulate has already taken it off
        // the debt.
        if (_count >= maxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, _particles.Length * 2);
        // Made on first use and kept, so replaying continues the sequence; a seed of zero takes
        // the instance id instead.
        _random ??= new System.Random(randomSeed != 0 ? randomSeed : instanceId);
        Vector3 position, direction;
        if (shape == ParticleSystemShapeType.Sphere)
        {
            direction = RandomDirection();
            // The cube root spreads starts evenly through the ball: half the radius holds an
            // eighth of the volume, and Cbrt(0.125) is 0.5.
            position = direction * shapeRadius * MathF.Cbrt((float)_random.NextDouble());
        }
        else
        {
            var angle = (float)_random.NextDouble() * MathF.PI * 2f;
            // Sine of the tilt from the axis, up to 0.42 at 25 degrees. The square root fills the
            // cone's cross-section evenly instead of crowding the middle.
            var spread = MathF.Sin(Math.Clamp(shapeAngle, 0f, 90f) * Mathf.Deg2Rad) * MathF.Sqrt((float)_random.NextDouble());
            var around = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            position = around * shapeRadius * MathF.Sqrt((float)_random.NextDouble());
            direction = Vector3.Normalize(new Vector3(around.X * spread, around.Y * spread, MathF.Sqrt(MathF.Max(0f, 1f - spread * spread))));
        }
        var velocity = direction * startSpeed;
        // World particles are converted once, so later moves of the object leave them behind;
        // local ones stay relative and WorldPosition converts them at each use.
        if (simulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = transform.TransformPoint(position);
            velocity = transform.TransformDirection(velocity);
        }
        // Age starts at zero; the lifetime floor keeps AppendGenerated from dividing by zero.
        _particles[_count++] = new Particle
        {
            position = position,
            velocity = velocity,
            lifetime = MathF.Max(startLifetime, 1e-3f),
            size = startSize,
            color = startColor,
        };
    }

    private Vector3 RandomDirection()
    {
        // A uniform height and a uniform turn give directions even over the sphere. Spawn must
        // have made _random first.
        var z = (float)_random!.NextDouble() * 2f - 1f;
        var a = (float)_random.NextDouble() * MathF.PI * 2f;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private Vector3 WorldPosition(in Particle p) =>
        simulationSpace == ParticleSystemSimulationSpace.World ? p.position : transform.TransformPoint(p.position);

    private void RefreshBounds()
    {
        if (_count == 0)
        {
            _bounds = new Bounds(transform.position, Vector3.Zero);
            return;
        }
        var b = new Bounds(WorldPosition(_particles[0]), Vector3.Zero);
        var largest = 0f;
        for (var i = 0; i < _count; i++)
        {
            b.Encapsulate(WorldPosition(_particles[i]));
            largest = MathF.Max(largest, _particles[i].size);
        }
        // Size changes linearly with age, so its peak is at birth or death: an end scale of 0.5
        // uses 1, an end scale of 3 uses 3.
        b.Expand(largest * MathF.Max(1f, endSizeScale));
        _bounds = b;
    }

    public override Bounds bounds => _bounds;

    internal override int GeneratedVertexCount(CameraRenderList view) => _count * 4;

    internal override void AppendGenerated(CameraRenderList view, GeometryBuffer target)
    {
        var first = target.Reserve(_count * 4, _count * 6);
        var right = view.cameraRight;
        var up = view.cameraUp;
        var normal = -view.cameraForward;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            // Stays below 1, since Simulate removes particles whose age reaches their lifetime.
            var t = p.age / p.lifetime;
            // Half the side: size 2 with endSizeScale 0.5 at mid-life gives 2 * 0.75 * 0.5 = 0.75.
            var half = p.size * Mathf.LerpUnclamped(1f, endSizeScale, t) * 0.5f;
            var color = (Color32)(p.color * Color.LerpUnclamped(Color.white, endColor, t));
            var c = WorldPosition(p);
            var r = right * half;
            var u = up * half;
            var k = first + i * 4;
            // Bottom left, top left, top right, bottom right: clockwise as the camera sees it.
            target.AddVertex(c - r - u, normal, color, new Vector2(0f, 0f));
            target.AddVertex(c - r + u, normal, color, new Vector2(0f, 1f));
            target.AddVertex(c + r + u, normal, color, new Vector2(1f, 1f));
            target.AddVertex(c + r - u, normal, color, new Vector2(1f, 0f));
            target.AddTriangle(k, k + 1, k + 2);
            target.AddTriangle(k, k + 2, k + 3);
        }
    }
}
