/*
 * Triggers the shockwave and supplies its numbers. loadProperty copies the radius to the ring, and
 * a launch only raises clickToShock; ShockWave then does the growing and calls back on this
 * object's damage and stun time for each hit.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The shockwave: a ring from the vehicle that hurts and stuns every zombie in reach.</summary>
public class ShockWaveEmitter : ChargeEmitter
{
    public float property_damage = 20f;
    public float property_controlTime = 2f;
    public float property_damageRadius = 15f;
    public ShockWave? shockWave;

    public override float attackRange => property_damageRadius;

    protected override void loadProperty()
    {
        if (GameController.isPropertyGetFromDataStore)
        {
            var p = GameController.getRocketProperty(GreatWeaponType.SHOCK_WAVE);
            property_damage = p.damage;
            property_amounts = p.amounts;
            property_controlTime = p.controlTime;
            property_damageRadius = p.damgeRadius;
        }
        if (shockWave != null) shockWave.shockRange.Y = property_damageRadius;
    }

    public override void onSingleEmit()
    {
        init();
        // A running wave or a refused shot returns before spendCharge, so neither costs a charge.
        if (shockWave == null || shockWave.isShocking || !canEmit) return;
        spendCharge();
        shockWave.clickToShock = true;
        SceneContext.need<IGunnerTasks>()?.onUseGreatWeapon();
        SceneContext.need<AudioController>()?.play(AudioType.SHOCK_WAVE);
        SceneContext.need<IGunnerCamera>()?.shakeExplode(false);
    }

    /// <summary>A free wave, whatever the weapon's state: no charge, no report, no sound.</summary>
    public void forceEmit()
    {
        // Skips the isShocking test, so a wave already running restarts from its inner radius with
        // a fresh list of targets.
        if (shockWave != null) shockWave.clickToShock = true;
        SceneContext.need<IGunnerCamera>()?.shakeExplode(false);
    }
}
