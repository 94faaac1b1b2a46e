using System.Collections.Generic;
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

/// <summary>A component with one public member of every kind a clip can drive, as the 2D items have them.</summary>
internal sealed class Gauge : Behaviour
{
    public float alpha = 1f;
    public Color color = Color.white;
    public Rect pixelInset;
    public Vector2 offset;
    public Vector3 tilt;
    public Vector4 tint;
    public bool lit { get; set; }
    public float readOnly => 3f;
}

/// <summary>Writes down the clip events it receives, with the state's time when they arrive.</summary>
internal sealed class EventLog : Behaviour
{
    public readonly List<string> calls = new();

    private void onStartAnim() => calls.Add("start");
    private void onEndAnim() => calls.Add("end");
    private void step(int n) => calls.Add("step " + n);
    private void say(string text) => calls.Add("say " + text);
    private void timed(AnimationEvent e) => calls.Add($"at {e.time}");
}
