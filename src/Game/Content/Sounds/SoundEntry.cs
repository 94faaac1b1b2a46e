using Quarrion.Core;

namespace Quarrion.Content.Sounds;

/// <summary>One row of the sound table: the clip's name, its peak level, whether its source loops, and its recipe.</summary>
public sealed record SoundEntry(AudioType type, string name, float volume, bool loop, Func<float[]> make);
