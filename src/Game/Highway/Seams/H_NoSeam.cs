namespace Quarrion.Highway;

/// <summary>Stands in for every neighbour of the driving world that is not in the scene: each call does nothing.</summary>
public sealed class H_NoSeam : IH_TutorialEvents, IH_HealthBars
{
    public static readonly H_NoSeam instance = new();
}
