using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The area blast that rockets, grenades, mines and oil drums share, with its distance falloff.</summary>
public static class Explosion
{
    /// <summary>The least and the greatest damage factor of a blast.</summary>
    public static Vector2 explodeDamageFactorRange = new(1f, 1.5f);

    /// <summary>A blast's falloff when there is no controller to shape it: even from the edge to the centre.</summary>
    private static readonly AnimationCurve s_evenFalloff = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>
    /// Damages every target in the sphere, marking each with <paramref name="dieType"/>, or letting the prop whose
    /// blast it is mark them. A target with several colliders in the sphere is damaged once for each.
    /// </summary>
    public static void explode(Vector3 centre, float radius, float baseDamage, ZombieDieType? dieType, AccessedSceneObject? source)
    {
        foreach (var collider in Physics.OverlapSphere(centre, radius))
        {
            var co = collider.GetComponent<CollideObject>();
            if (co == null) continue;
            if (source != null) source.onInternalKillOther(co);
            else if (dieType is { } t) co.dieType = t;
            co.onExplosion(co.transform.position - centre, baseDamage * calcDamageFacotr(centre, co, radius));
        }
        SceneContext.need<IGunnerCamera>()?.shakeExplode(centre.LengthSquared() >= 400f);
    }

    public static float calcDamageFacotr(Vector3 explodePos, CollideObject ojExploded, float property_damageRadius)
    {
        var d = Vector3.Distance(explodePos, ojExploded.getCenter());
        var t = property_damageRadius > 0f ? Math.Clamp(1f - d / property_damageRadius, 0f, 1f) : 0f;
        var curve = SceneContext.need<IGunnerMode>()?.curveExplodeDamage ?? s_evenFalloff;
        var a = Math.Clamp(curve.Evaluate(t), 0f, 1f);
        return explodeDamageFactorRange.X + a * (explodeDamageFactorRange.Y - explodeDamageFactorRange.X);
    }
}
