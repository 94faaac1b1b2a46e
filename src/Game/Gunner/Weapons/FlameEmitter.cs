/*
 * Supplies the flamethrower's values and switches its effect on and off. The burning itself
 * happens in FlameRocket.Update, which reads damage and reach from its emitter each frame, so
 * enabling or disabling that component starts or ends the damage.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The flamethrower: burns every target along three level rays within reach while it is held.</summary>
public class FlameEmitter : TimedEmitter
{
    public float property_damage = 5f;
    public float property_attackRange = 8f;
    public FlameRocket? flame;

    public override float attackRange => property_attackRange;

    /// <summary>
    /// Without the data store the field values stand. The particle lifetime is reach over speed, so
    /// a reach of 8 at speed 16 gives 0.5 seconds; a speed of zero is skipped to avoid dividing by
    /// it.
    /// </summary>
    protected override void loadProperty()
    {
        if (GameController.isPropertyGetFromDataStore)
        {
            var p = GameController.getRocketProperty(GreatWeaponType.FLAME);
            property_damage = p.damage;
            property_amounts = p.amounts;
            property_magazineSize = p.magazineSize;
            property_attackRange = p.attackRange;
        }
        // The visible flame reaches exactly as far as the damage.
        if (flame?.GetComponent<ParticleSystem>() is { } ps && ps.startSpeed > 0f) ps.startLifetime = property_attackRange / ps.startSpeed;
    }

    protected override void startEffect()
    {
        if (flame != null)
        {
            flame.GetComponent<ParticleSystem>()?.Play();
            flame.enabled = true;
        }
        SceneContext.need<AudioController>()?.play(AudioType.FLAME_FIRE);
    }

    /// <summary>
    /// Undoes both halves of startEffect: with only the particles stopped, the rays would go on
    /// burning unseen.
    /// </summary>
    protected override void endEffect()
    {
        if (flame != null)
        {
            flame.GetComponent<ParticleSystem>()?.Stop();
            flame.enabled = false;
        }
        SceneContext.need<AudioController>()?.stop(AudioType.FLAME_FIRE);
    }
}
