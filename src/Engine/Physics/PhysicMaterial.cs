namespace Engine;

/// <summary>How a surface bounces and rubs; two touching surfaces use the mean of their values.</summary>
public sealed class PhysicMaterial
{
    public string name;
    /// <summary>0 keeps no speed off a bounce, 1 keeps all of it.</summary>
    public float bounciness;
    public float dynamicFriction = 0.6f;
    public float staticFriction = 0.6f;

    public PhysicMaterial(string name = "")
    {
        this.name = name;
    }

    internal static readonly PhysicMaterial fallback = new("Default");
}
