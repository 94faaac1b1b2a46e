using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The bonus zombie stands where it was placed, idling slowly out of step with its neighbours.</summary>
public sealed class ZombieStateBonusIdle : State<Zombie>
{
    private static ZombieStateBonusIdle? s_instance;

    public static ZombieStateBonusIdle getInstance() => s_instance ??= new ZombieStateBonusIdle();

    public override void enter(Zombie z)
    {
        var clip = z.zombieAnim?.blendIdle();
        if (clip is null) return;
        clip.normalizedTime = Random.value;
        clip.speed = 0.3f;
    }
}
