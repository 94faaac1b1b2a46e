using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quarrion.Core;
using Quarrion.Highway;

namespace Bench.Balance;

/// <summary>
/// A driving-mode player of fixed skill: every reaction delay it looks at the road blocks ahead and picks the
/// free lane nearest to it (steering with the arrow keys through the real input path), sometimes late (the miss
/// rate: it keeps its old plan for one more look), drives into bonus zombies when their lane is free, fires the
/// mounted gun whenever it is ready, fires the nitro when two or more zombies hang on, shakes off a single one
/// by weaving, and uses a repair pack after a crash.
/// </summary>
public sealed class HighwayPlayer
{
    public float reactionDelay = 0.45f;
    public float missRate = 0.2f;

    private readonly PlayerKeys _keys = new();
    private readonly System.Random _random;
    private float _plan;
    private float _targetX;
    private int _steer;
    private float _weave;
    private float _fire;
    private float _items;
    private float _sinceNitro = 99f;

    private readonly bool _noNitro, _noShoot, _noRepair, _sprintKills, _carry, _hitZombies, _bonus, _rub;

    public HighwayPlayer(int seed, bool isNight, H_TaskType[] tasks)
    {
        _random = new System.Random(seed);
        if (isNight) reactionDelay += 0.1f;
        _noNitro = tasks.Contains(H_TaskType.NO_SPEED_UP);
        _noShoot = tasks.Contains(H_TaskType.NO_SHOOT);
        _noRepair = tasks.Contains(H_TaskType.NO_USE_HEALTH_BAG);
        _sprintKills = tasks.Contains(H_TaskType.SPEEDUP_THROW_KILLED);
        _carry = tasks.Contains(H_TaskType.CARRIED_ZOMBIES);
        _hitZombies = tasks.Contains(H_TaskType.COLLIDE_KILLED);
        _bonus = tasks.Contains(H_TaskType.BONUS_KILLED);
        _rub = tasks.Contains(H_TaskType.RUB_KILLED);
    }

    public void step(float dt)
    {
        _keys.NextFrame();
        var ctrl = H_GameStateController.instance;
        var car = H_Car.instance;
        if (ctrl == null || car == null || ctrl.hasOver || ctrl.isPauseGame || ctrl.stateMachine?.isInState(H_GameStatePlaying.getInstance()) != true)
        {
            steer(0);
            return;
        }
        var x = car.transform.position.X;
        _plan -= dt;
        if (_plan <= 0f)
        {
            _plan = reactionDelay;
            if (_random.NextDouble() >= missRate) _targetX = chooseLane(car, x);
        }
        var hanging = car.getHangedZombieCount();
        var carrying = _carry && isOpen(H_TaskType.CARRIED_ZOMBIES);
        _items -= dt;
        if (_items <= 0f)
        {
            // For sprint kills it waits for more of them on board: two charges of nitro must throw them all.
            // Once the sprint kills are in, the nitro left is kept for a vehicle about to roll over (the shooting
            // it saves may be forbidden); a carrying task waits for all its zombies on board while it is open.
            var sprintOpen = _sprintKills && isOpen(H_TaskType.SPEEDUP_THROW_KILLED);
            var nitroAt = sprintOpen ? Math.Clamp(sprintKillsNeeded(), 1, 3) : _sprintKills ? int.MaxValue : carrying ? 4 : 2;
            // Three hanging on turn the vehicle over soon: then the nitro goes even against a no-nitro task.
            if ((tipping(car, hanging) || (!_noNitro && hanging >= nitroAt)) && car.currentSpeedUp > 0 && car.canSpeedUp())
            {
                _keys.Press(KeyCode.N);
                _items = 1.5f;
                _sinceNitro = 0f;
            }
            // With a no-repair task it repairs only on its last crash point: a lost drive gives no star at all.
            else if (car.healthCollision < car.originHealthCollsion && (!_noRepair || car.healthCollision <= 1) && GameData.healthBags > 0)
            {
                _keys.Press(KeyCode.H);
                _items = 1.5f;
            }
        }
        _fire -= dt;
        _sinceNitro += dt;
        // Against a no-shooting task the gun is the last resort, once no nitro is left to throw them off (the
        // zombies a nitro throws let go over the next moments, so it waits for that first).
        if (_fire <= 0f && (!_noShoot || (tipping(car, hanging) && _sinceNitro > 2.5f && (_noNitro || car.currentSpeedUp <= 0))))
        {
            _fire = 0.5f;
            _keys.Press(KeyCode.Space);
        }
        var want = _targetX;
        if (hanging >= 1 && !carrying && !_rub && !blockNear(car, 30f))
        {
            _weave += dt;
            want = x + ((int)(_weave / 0.35f) % 2 == 0 ? 3f : -3f);
        }
        var err = want - x;
        steer(err > 0.5f ? 1 : err < -0.5f ? -1 : 0);
    }

    private IEnumerable<H_RoadBlock> blocks()
    {
        if (H_RoadBlockCreator.instance is not { } creator) yield break;
        foreach (var b in creator.usingList)
        {
            if (b is H_RoadBlockGroup g)
            {
                foreach (var c in g.childRoadBlocks) if (c != null && !c.hasHide && !c.hasCollided) yield return c;
            }
            else if (!b.hasHide && !b.hasCollided) yield return b;
        }
    }

    /// <summary>
    /// The vehicle leans far over under the zombies hanging on: it rolls over soon. Only then does a player keeping
    /// to a no-nitro or no-shooting task break it, since a lost drive gives no star at all.
    /// </summary>
    private static bool tipping(H_Car car, int hanging)
    {
        if (hanging >= AllHangPointsTaken) return true;
        if (hanging == 0 || car.shakeHelper is not { } helper) return false;
        return MathF.Abs(Quarrion.Core.MathHelper.getFixedAngle(helper.localEulerAngles.Z)) > TippingLean;
    }

    private static bool isOpen(H_TaskType task) => H_TaskSystem.instance is { } tasks && !tasks.isTaskComplete(task);

    private int sprintKillsNeeded()
    {
        if (H_TaskSystem.instance is not { } tasks || tasks.isTaskComplete(H_TaskType.SPEEDUP_THROW_KILLED)) return 1;
        return (int)MathF.Ceiling(tasks.taskConditions[(int)H_TaskType.SPEEDUP_THROW_KILLED] - tasks.taskConditionFlags[(int)H_TaskType.SPEEDUP_THROW_KILLED]);
    }

    // Past this lean (degrees) the vehicle is about to roll over; at 45 it no longer falls back by itself.
    private const float TippingLean = 30f;
    // With every hang point taken the vehicle is lost soon whatever its lean.
    private const int AllHangPointsTaken = 4;

    private bool blockNear(H_Car car, float ahead)
    {
        var z = car.transform.position.Z;
        foreach (var b in blocks())
        {
            var r = b.getZmimMaxPos();
            if (r.Y > z - 2f && r.X < z + ahead) return true;
        }
        return false;
    }

    private float chooseLane(H_Car car, float x)
    {
        var z = car.transform.position.Z;
        var ahead = Math.Max(40f, H_Car.speed_Z * 2.2f);
        var bestX = x;
        var bestCost = float.MaxValue;
        for (var lane = -6f; lane <= 6.01f; lane += 1f)
        {
            var cost = Math.Abs(lane - x) * 0.5f;
            foreach (var b in blocks())
            {
                var zr = b.getZmimMaxPos();
                if (zr.Y < z - 2f || zr.X > z + ahead) continue;
                var xr = b.getXminMax();
                if (lane > xr.X - 1.6f && lane < xr.Y + 1.6f) cost += 100f + (ahead - (zr.X - z));
            }
            if (H_ZombieCreator.instance is { } zombies)
                foreach (var bz in zombies.usingBonusZombieList)
                {
                    var p = bz.transform.position;
                    if (p.Z > z && p.Z < z + ahead && Math.Abs(p.X - lane) < 1f) cost -= _bonus ? 6f : 2f;
                }
            // Running zombies down, or scraping hangers off, means driving close to them or to a block's side.
            if ((_hitZombies || _rub) && H_ZombieCreator.instance is { } attackers)
                foreach (var az in attackers.usingAttackZombieList)
                {
                    var p = az.transform.position;
                    if (p.Z > z && p.Z < z + ahead && Math.Abs(p.X - lane) < 1.2f) cost -= 3f;
                }
            if (cost < bestCost)
            {
                bestCost = cost;
                bestX = lane;
            }
        }
        return bestX;
    }

    private void steer(int dir)
    {
        if (dir == _steer) return;
        if (_steer < 0) _keys.KeyUp(KeyCode.LeftArrow);
        if (_steer > 0) _keys.KeyUp(KeyCode.RightArrow);
        if (dir < 0) _keys.KeyDown(KeyCode.LeftArrow);
        if (dir > 0) _keys.KeyDown(KeyCode.RightArrow);
        _steer = dir;
    }
}
