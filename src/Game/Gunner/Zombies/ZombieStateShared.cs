/*
 * Holds the steps that the walk, turn, attack, angry and self-explode states have in common. It
 * keeps no data itself: aimAlongPath writes the zombie's direction, which the states pass on to
 * turnToward or lookAlong, and arrival picks the next state through the zombie's state machine.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Steps several zombie states share: aiming along the route, arriving at the vehicle, facing it, the tint fade.</summary>
public static class ZombieStateShared
{
    public static void aimAlongPath(Zombie z)
    {
        var d = z.pathHelper.targetPos - z.zombieTmpPos;
        // On top of the target there is no direction to normalize, so it becomes zero, which the
        // turning helpers ignore, keeping the present rotation.
        z.direction = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    public static void arrival(Zombie z)
    {
        if (!z.pathHelper.isFinish())
        {
            z.pathHelper.setToNext();
            z.stateMachine?.changeState(ZombieStateTurn.getInstance());
            return;
        }
        z.hasArriveCar = true;
        // The && binds first: a zombie that is not L1 attacks, while an L1 attacks only with
        // isOccupyCarPos set and neither willSelfExplode nor hasAngry. Any other L1 starts its
        // countdown.
        if (!z.isL1 || z.isOccupyCarPos && !z.willSelfExplode && !z.hasAngry)
        {
            z.stateMachine?.changeState(ZombieStateAttack.getInstance());
            return;
        }
        z.willSelfExplode = true;
        z.stateMachine?.changeState(ZombieStateSelfExplode.getInstance());
    }

    public static void faceCar(Zombie z, float clock, float deltaTime)
    {
        if (z.hasFinnalFixedDirection || z.creator is null) return;
        // After one second on the caller's clock the facing is final, and the flag stops later
        // calls from turning the zombie.
        if (clock >= 1f)
        {
            z.hasFinnalFixedDirection = true;
            return;
        }
        turnToward(z, z.creator.finnalFaceDirection, deltaTime * 5f);
    }

    public static void turnToward(Zombie z, Vector3 direction, float t)
    {
        if (direction.LengthSquared() < 1e-10f) return;
        var target = Quaternion.LookRotation(direction);
        // The fraction applies to the angle still left: with a rate of 5, a 0.02 s frame covers
        // 10% of it, and a frame of 0.2 s or more finishes the turn.
        z.transform.rotation = Quaternion.Slerp(z.transform.rotation, target, Math.Clamp(t, 0f, 1f));
    }

    public static void lookAlong(Zombie z, Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-10f) return;
        z.transform.rotation = Quaternion.LookRotation(direction);
    }

    public static void tintFade(Zombie z, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var a = z.startColor;
        var b = z.angryColor;
        z.setColor(new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t));
    }
}
