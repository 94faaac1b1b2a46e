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
/// mounted gun whenever it is ready, fires the nitro when two or more zombies hang on, scrapes the zombies on board
/// off against the side of a block ahead, and uses a repair pack after a crash.
/// </summary>
public sealed class HighwayPlayer
{
    public float reactionDelay = 0.45f;
    public float missRate = 0.2f;

    private readonly PlayerKeys _keys = new();
    private readonly System.Random _random;
    private float _plan;
    private float _targetX;
    private H_RoadBlock? _scrapeBlock;
    private float _lastX;
    private int _steer;
    private float _fire;
    private float _items;
    private float _sinceNitro = 99f;

    private readonly bool _noNitro, _noShoot, _noRepair, _sprintKills, _carry, _hitZombies, _bonus, _rub, _crashThrows;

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
        _crashThrows = tasks.Contains(H_TaskType.CRASH_THROW_KILLED);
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
        var hanging = car.getHangedZombieCount();
        var carrying = _carry && isOpen(H_TaskType.CARRIED_ZOMBIES);
        var sprintOpen = _sprintKills && isOpen(H_TaskType.SPEEDUP_THROW_KILLED);
        var scraping = _rub && isOpen(H_TaskType.RUB_KILLED);
        _plan -= dt;
        if (_plan <= 0f)
        {
            _plan = reactionDelay;
            // Zombies on board are scraped off against the blocks, unless a task wants them kept on: to carry, or to
            // throw with the nitro. For crash throws it runs into a block on purpose once two are on board (or as
            // many as the task still needs), while a crash does not wreck the vehicle.
            var crashFor = _crashThrows && isOpen(H_TaskType.CRASH_THROW_KILLED) && car.healthCollision > 1 &&
                           hanging >= Math.Min(2, crashThrowsNeeded());
            if (_random.NextDouble() >= missRate) _targetX = chooseLane(car, x, !(carrying || sprintOpen), crashFor);
        }
        _items -= dt;
        if (_items <= 0f)
        {
            // For sprint kills it waits for more of them on board: two charges of nitro must throw them all.
            // Once the sprint kills are in, the nitro left is kept for a vehicle about to roll over (the shooting
            // it saves may be forbidden); a carrying task waits for all its zombies on board while it is open.
            // A scraping task keeps two on board to scrape off.
            var nitroAt = sprintOpen ? Math.Clamp(sprintKillsNeeded(), 1, 3) : _sprintKills ? int.MaxValue : carrying ? 4 : scraping ? 3 : 2;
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
        // While zombies are still to be scraped off, the gun would only take them before they jump on.
        if (_fire <= 0f && (!(_noShoot || scraping) || (tipping(car, hanging) && _sinceNitro > 2.5f && (_noNitro || car.currentSpeedUp <= 0))))
        {
            _fire = 0.5f;
            _keys.Press(KeyCode.Space);
        }
        // Heading for a block's edge to scrape, it steers with care: it eases off early enough not to drift onto it.
        var vx = dt > 0f ? (x - _lastX) / dt : 0f;
        _lastX = x;
        var err = _targetX - (_scrapeBlock != null ? x + vx * ScrapeLead : x);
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

    private int sprintKillsNeeded() => killsNeeded(H_TaskType.SPEEDUP_THROW_KILLED);

    private int crashThrowsNeeded() => killsNeeded(H_TaskType.CRASH_THROW_KILLED);

    private static int killsNeeded(H_TaskType kind)
    {
        if (H_TaskSystem.instance is not { } tasks || tasks.isTaskComplete(kind)) return 1;
        return (int)MathF.Ceiling(tasks.taskConditions[(int)kind] - tasks.taskConditionFlags[(int)kind]);
    }

    // Past this lean (degrees) the vehicle is about to roll over; at 45 it no longer falls back by itself.
    private const float TippingLean = 30f;
    // With every hang point taken the vehicle is lost soon whatever its lean.
    private const int AllHangPointsTaken = 4;
    // How far the vehicle's middle passes beyond a block's edge to scrape it: with the steering's half-metre slack
    // the hanger still touches the block and the vehicle never covers it head-on.
    private const float ScrapeOverlap = 0.8f;
    // How far ahead it judges its sideways drift while heading for a block's edge, in seconds.
    private const float ScrapeLead = 0.3f;
    // The farthest out the vehicle's middle goes to scrape: its side stays on the road.
    private const float MaxLane = 6.3f;

    private float chooseLane(H_Car car, float x, bool scrapeHangers, bool crashHangers)
    {
        var z = car.transform.position.Z;
        var ahead = Math.Max(40f, H_Car.speed_Z * 2.2f);
        var bestX = x;
        var bestCost = float.MaxValue;
        var lanes = new List<(float x, H_RoadBlock? scrape, float bonus)>();
        H_RoadBlock? bestScrape = null;
        for (var lane = -6f; lane <= 6.01f; lane += 1f) lanes.Add((lane, null, 0f));
        // To scrape a hanger off, the vehicle passes a block with the hanger's side a little over the block's edge:
        // a side rub for the vehicle, a scrape for the zombie, and well short of a head-on crash.
        if (scrapeHangers && car.isZombieHanged())
            foreach (var b in blocks())
            {
                var zr = b.getZmimMaxPos();
                if (zr.X < z + 10f || zr.X > z + ahead) continue;
                var xr = b.getXminMax();
                var nearer = (zr.X - z) * 0.05f;
                // Only from the side of the block it will pass on: crossing over to the other would run into it.
                var (leftLane, rightLane) = (xr.Y + ScrapeOverlap, xr.X - ScrapeOverlap);
                if (car.leftZombies.Any(h => h != null) && x > xr.Y - 0.3f && leftLane < MaxLane) lanes.Add((leftLane, b, 10f - nearer));
                if (car.rightZombies.Any(h => h != null) && x < xr.X + 0.3f && rightLane > -MaxLane) lanes.Add((rightLane, b, 10f - nearer));
            }
        if (crashHangers)
            foreach (var b in blocks())
            {
                var zr = b.getZmimMaxPos();
                if (zr.X < z + 10f || zr.X > z + ahead) continue;
                var xr = b.getXminMax();
                // Head-on: the block must cover the vehicle's middle well past both sides.
                if (xr.Y - xr.X < 2f) continue;
                var middle = Math.Clamp(x, xr.X + 1f, xr.Y - 1f);
                lanes.Add((middle, b, 20f - (zr.X - z) * 0.05f));
            }
        foreach (var (lane, scrape, bonus) in lanes)
        {
            var cost = Math.Abs(lane - x) * 0.5f - bonus;
            foreach (var b in blocks())
            {
                if (ReferenceEquals(b, scrape)) continue;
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
                bestScrape = scrape;
                bestX = lane;
            }
        }
        _scrapeBlock = bestScrape;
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
