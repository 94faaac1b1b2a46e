namespace Quarrion.Core;

/// <summary>Hands out the <see cref="GameData"/> field a saved entry lives in, to read and to write alike.</summary>
public delegate ref T SavedField<T>();
