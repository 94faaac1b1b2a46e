/*
 * Turns one click into a discharge. onSingleEmit pairs bolt i with the i-th zombie in sorted order
 * until one is out of reach, and hands over the damage in that same call; the bolts only show it.
 * A click that strikes nobody returns before spendCharge and costs nothing. The init call comes
 * first because loadProperty sets the reach the loop tests.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The tesla coil: one click sends its bolts to the nearest visible zombies in reach, the damage shared out by the
/// number of bolts over the number of visible zombies.
/// </summary>
public class ElectricityEmitter : ChargeEmitter
{
    public float property_damage = 10f;
    public float property_controlTime = 2f;
    public float property_attackRange = 10f;
    /// <summary>
    /// The square of property_attackRange, not its root: a reach of 10 gives 100.
    /// </summary>
    public float rangeSqrt;
    /// <summary>The bolts; the first still active means a discharge is under way.</summary>
    public Electricity[] electricity = [];

    public override float attackRange => property_attackRange;

    protected override void loadProperty()
    {
        if (GameController.isPropertyGetFromDataStore)
        {
            var p = GameController.getRocketProperty(GreatWeaponType.ELECTRICITY);
            property_damage = p.damage;
            property_amounts = p.amounts;
            property_controlTime = p.controlTime;
            property_attackRange = p.attackRange;
        }
        rangeSqrt = property_attackRange * property_attackRange;
    }

    public override void onSingleEmit()
    {
        init();
        if (!canEmit || electricity.Length == 0) return;
        // A pick-up can reopen the gate while bolts still show. Bolt 0 is lit first in a discharge
        // and switches itself off after its lifeTime.
        if (electricity[0].gameObject.activeSelf)
        {
            if (GameController.isLogWarning) Debug.LogWarning("Electricity is Emiting!");
            return;
        }
        var zombies = SceneContext.need<ZombieListGetter>()?.getVisibleZombies() ?? [];
        if (zombies.Length == 0)
        {
            SceneContext.need<IGunnerHints>()?.showNoTarget();
            return;
        }
        ZombieListGetter.sortZombiesByDistance(zombies);
        var n = Math.Min(electricity.Length, zombies.Length);
        // Six bolts on two zombies at damage 10 give 6 / 2 * 10 = 30 each; the cast keeps
        // fractions such as 5 / 2. Visible zombies beyond reach still count in n.
        var share = (float)electricity.Length / n * property_damage;
        for (var i = 0; i < n; i++)
        {
            var z = zombies[i];
            if (z.zombieTmpPos.LengthSquared() > rangeSqrt)
            {
                if (i == 0)
                {
                    SceneContext.need<IGunnerHints>()?.showNoTarget();
                    return;
                }
                // Relies on the sort: the zombies after this one are no nearer.
                break;
            }
            // Set before activation, because the bolt's OnEnable already turns it towards its
            // target.
            electricity[i].target = z.transform;
            electricity[i].gameObject.SetActive(true);
            z.onElectricityShock(share, property_controlTime);
        }
        spendCharge();
        SceneContext.need<IGunnerTasks>()?.onUseGreatWeapon();
        SceneContext.need<AudioController>()?.play(AudioType.ELECTRICITY);
    }
}
