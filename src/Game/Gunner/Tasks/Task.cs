namespace Quarrion.Gunner;

/// <summary>A task as a level names it: its kind and its target.</summary>
public sealed record Task(TaskType type, float condition);
