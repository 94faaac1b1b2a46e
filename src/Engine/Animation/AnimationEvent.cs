namespace Engine;

/// <summary>
/// A call by method name at a time of a clip, made on the behaviours of the animated object. The method takes no
/// argument or one: a float, int, string, object reference or the event itself, whichever it declares.
/// </summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";
    public float floatParameter;
    public int intParameter;
    public string stringParameter = "";
    public Object? objectReferenceParameter;

    /// <summary>The state that fired the event, while its call runs.</summary>
    public AnimationState? animationState { get; internal set; }

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }
}
