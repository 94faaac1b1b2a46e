namespace Quarrion.Core;

/// <summary>
/// The pool of the battlefield's preset props (crates, oil drums): a recycled prop is destroyed rather than kept, and
/// the preset controller hears of it; a reset still keeps the live ones hidden for reuse.
/// </summary>
public class FactoryPresetObject : FactoryGroup
{
    /// <summary>Raised with the pool's kind when one of its props is destroyed; the preset controller counts them.</summary>
    public static event Action<ObjectType>? onPresetDestroyed;

    static FactoryPresetObject()
    {
        EngineSystems.RegisterReset(static () => onPresetDestroyed = null);
    }

    protected override bool tracksLive => true;

    /// <summary>Only a live prop is destroyed and counted, so a second recycle of the same prop changes nothing.</summary>
    public override void recycle(GameObject? oj)
    {
        if (oj is null || !usingList.Remove(oj)) return;
        Object.Destroy(oj);
        onPresetDestroyed?.Invoke(objectType);
    }

    public override void reset() => recycleAllLive();
}
