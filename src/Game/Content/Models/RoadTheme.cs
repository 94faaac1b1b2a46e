namespace Quarrion.Content.Models;

/// <summary>The ground colours of one road variant or battlefield.</summary>
public sealed record RoadTheme(string name, Color ground, Color verge, Color hill, Color road);
