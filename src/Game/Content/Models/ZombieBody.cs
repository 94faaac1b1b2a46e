namespace Quarrion.Content.Models;

/// <summary>
/// What tells one zombie template from another: its look, size, colours and the pace of its clips. The attack
/// clip's length is the zombie's attack period, so <see cref="attackLength"/> is a balance value as much as a look.
/// </summary>
public sealed record ZombieBody(string key, ZombieLook look, float scale, float attackLength, Color skin, Color shirt, Color pants)
{
    /// <summary>Height of the hips above the feet, before scaling.</summary>
    public const float HIPS_HEIGHT = 0.9f;

    /// <summary>Slower clips for bigger bodies, so their steps read heavy.</summary>
    public float tempo => MathF.Sqrt(scale);

    public Vector3 hipsRest => new(0f, HIPS_HEIGHT * scale, 0f);

    /// <summary>Height of the neck joint, the head marker: shots above it are head shots.</summary>
    public float neckHeight => (HIPS_HEIGHT + 0.08f + 0.55f) * scale;

    public float shoulderHalfWidth => look switch
    {
        ZombieLook.FEMALE => 0.25f,
        ZombieLook.FAT => 0.38f,
        ZombieLook.BUTCHER or ZombieLook.BOSS => 0.36f,
        _ => 0.3f,
    };

    public Vector2 torsoSize => look switch
    {
        ZombieLook.FEMALE => new Vector2(0.4f, 0.24f),
        ZombieLook.FAT => new Vector2(0.66f, 0.42f),
        ZombieLook.BUTCHER => new Vector2(0.6f, 0.36f),
        ZombieLook.BOSS => new Vector2(0.62f, 0.38f),
        _ => new Vector2(0.48f, 0.27f),
    };
}
