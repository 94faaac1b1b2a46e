namespace Quarrion.Highway;

/// <summary>
/// Stands in for the tutorial while none has joined the driving scene. Every shipped scene gets one, so a call that
/// lands here is a scene built without it: the first such call says so in the log.
/// </summary>
public sealed class H_NoSeam : IH_TutorialEvents
{
    public static readonly H_NoSeam instance = new();

    private bool hasReported;

    static H_NoSeam() => EngineSystems.RegisterReset(() => instance.hasReported = false);

    private void report(string hook)
    {
        if (hasReported) return;
        hasReported = true;
        Debug.LogError("H_Seams: no tutorial installed in this scene; " + hook + " and later tutorial calls go nowhere");
    }

    public void onHighwayZombieCatch(GameObject? hangedZombie, int hangedCount) => report("onHighwayZombieCatch");
    public void onHighwayCarCollide() => report("onHighwayCarCollide");
    public void onHighwayAppearBlock(H_RoadBlock block) => report("onHighwayAppearBlock");
    public void onHighwayAppearBonusZombie(GameObject zombie) => report("onHighwayAppearBonusZombie");
}
