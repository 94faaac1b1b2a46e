namespace Quarrion.Content.Sounds;

/// <summary>Which output of the noise filter a voice uses; <see cref="None"/> is plain white noise.</summary>
public enum FilterMode
{
    None,
    Low,
    Band,
    High,
}
