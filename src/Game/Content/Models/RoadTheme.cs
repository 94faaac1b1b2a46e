namespace Quarrion.Content.Models;

/// <summary>The ground colours of one road variant.</summary>
public sealed record RoadTheme(string name, Color ground, Color verge, Color road);
