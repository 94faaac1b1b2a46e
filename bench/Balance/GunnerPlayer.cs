using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Core;
using Quarrion.Gunner;
using Quarrion.UI;

namespace Bench.Balance;

/// <summary>
/// A shooting-mode player of fixed skill: it turns the turret as a stick would toward the nearest zombie it can
/// face, only after a reaction delay once that target changes, and its aim wanders off the target for part of the
/// time (the miss rate). It holds the fire key through the real input path, takes the heavy weapon for bosses
/// and crowds, throws grenades into crowds, lays mines ahead of a crowd and uses a repair pack when the vehicle
/// is low.
/// </summary>
public sealed class GunnerPlayer
{
    public float reactionDelay = 0.45f;
    public float missRate = 0.3f;
    public float aimTolerance = 2.5f;

    private readonly PlayerKeys _keys = new();
    private readonly System.Random _random;
    private Zombie? _target;
    private float _reaction;
    private Vector3 _offset;
    private float _offsetTime;
    private bool _fireHeld;
    private float _heavyTime;
    // A key pressed again before it was seen released is no new press, so presses are spaced.
    private float _keyCooldown;
    private float _itemCooldown;
    private HandGrenadeSetter? _grenades;
    private float _targetTime;
    private float _targetHealth;
    private readonly Dictionary<Zombie, float> _skip = new();

    // What the mission's tasks ask of the way it plays: a player after three stars keeps to them.
    private readonly bool _noHeavy, _noItems, _noRepair, _gunKills, _heavyKills, _itemKills, _accuracy, _noSelfExplode;
    private readonly TaskType _heavyTask = TaskType.NULL_STAR;

    public GunnerPlayer(int seed, bool isNight, TaskType[] tasks)
    {
        _random = new System.Random(seed);
        if (isNight) reactionDelay += 0.15f;
        _noHeavy = tasks.Contains(TaskType.NO_USE_GREAT_WEAPON);
        _noItems = tasks.Contains(TaskType.NO_USE_ITEM);
        _noRepair = _noItems || tasks.Contains(TaskType.NO_USE_HEALT_BAG);
        _gunKills = tasks.Contains(TaskType.GUN_KILLED);
        _heavyKills = tasks.Any(t => t is >= TaskType.ROCKET_KILLED and <= TaskType.SHOCKWAVE_KILLED);
        _itemKills = tasks.Any(t => t is TaskType.HAND_GREADE_KILLED or TaskType.LAND_MINE_KILLED);
        _accuracy = tasks.Contains(TaskType.HIT_RATE_GREATER);
        if (_accuracy) aimTolerance = 1.2f;
        _noSelfExplode = tasks.Contains(TaskType.NO_ZOMBIE_SELF_EXPLODE);
        foreach (var t in tasks) if (t is >= TaskType.ROCKET_KILLED and <= TaskType.SHOCKWAVE_KILLED) _heavyTask = t;
    }

    /// <summary>
    /// The reach of a heavy weapon that hurts only what is near (flame, tesla coil, shockwave), while its kill task
    /// is still open; 0 otherwise. Such a weapon is fired at the zombies inside its reach, not at far ones.
    /// </summary>
    private float heavyReach()
    {
        if (!_heavyKills || _noHeavy || TaskSystem.instance is not { } tasks || tasks.isTaskComplete(_heavyTask)) return 0f;
        if (WeaponController.instance?.greatWeapon is not { } heavy) return 0f;
        return heavy.attackRange;
    }

    private Aim? _aim;
    private float _clock;
    // Seconds since the last zombie died: a long wait means the last ones stand where the gun does not reach.
    private float _sinceKill;
    private int _lastLive = -1;

    public void step(float dt)
    {
        _keys.NextFrame();
        _clock += dt;
        var ctrl = GameStateController.instance;
        var cam = ctrl?.cameraCtrl ?? CameraController.instance;
        if (ctrl == null || cam == null || ctrl.hasOver || ctrl.isPauseGame || ctrl.stateMachine?.isInState(GameStatePlaying.getInstance()) != true)
        {
            holdFire(false);
            return;
        }
        _itemCooldown -= dt;
        var liveNow = ZombieListGetter.instance?.currentZombies.Count(z => !z.hasDead) ?? 0;
        _sinceKill = liveNow < _lastLive ? 0f : _sinceKill + dt;
        _lastLive = liveNow;
        useItems(ctrl, cam);

        var zombies = ZombieListGetter.instance?.currentZombies;
        var camPos = cam.transform.position;
        Zombie? nearest = null;
        var best = float.MaxValue;
        var reach = heavyReach();
        if (zombies != null)
            foreach (var z in zombies)
            {
                if (z.hasDead || !z.gameObject.activeInHierarchy) continue;
                if (_skip.TryGetValue(z, out var until) && until > _clock) continue;
                var p = z.transform.position;
                if (_sinceKill < 20f && !cam.isPosCanHitWhenClampAngle(p)) continue;
                var d = (p - camPos).LengthSquared();
                // Bosses and the zombies already at the vehicle come first.
                if (z.isL3) d *= 0.5f;
                if (z.hasArriveCar) d *= 0.3f;
                // One counting down at the vehicle blows up in two seconds: it is the one to stop.
                if (_noSelfExplode && z.hasStartSelfExplode) d *= 0.01f;
                if (reach > 0f && d < reach * reach * 0.8f) d *= 0.2f;
                if (d < best)
                {
                    best = d;
                    nearest = z;
                }
            }
        if (!ReferenceEquals(nearest, _target))
        {
            _target = nearest;
            _targetTime = 0f;
            _targetHealth = nearest?.healthFlag ?? 0f;
            _reaction = reactionDelay;
            holdFire(false);
        }
        if (_target == null) return;
        // A target that takes no damage for a while (out of the line of fire) is left for a few seconds.
        _targetTime += dt;
        if (_target.healthFlag < _targetHealth - 0.001f)
        {
            _targetHealth = _target.healthFlag;
            _targetTime = 0f;
        }
        else if (_targetTime > 6f)
        {
            _skip[_target] = _clock + 4f;
            _target = null;
            return;
        }
        if (_reaction > 0f)
        {
            _reaction -= dt;
            return;
        }
        _offsetTime -= dt;
        if (_offsetTime <= 0f)
        {
            _offsetTime = 0.35f;
            var miss = _random.NextDouble() < missRate;
            var r = miss ? 0.9f + (float)_random.NextDouble() * 0.8f : (float)_random.NextDouble() * 0.2f;
            var a = (float)(_random.NextDouble() * Math.PI * 2);
            _offset = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
        }
        var height = _target.headPoint != null && _random.NextDouble() < 0.0 ? 0f : _target.bodyHeight * 0.7f;
        var aimAt = _target.transform.position + new Vector3(0f, height, 0f) + _offset;
        var dir = aimAt - camPos;
        var wantYaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        var wantPitch = -MathF.Asin(Math.Clamp(dir.Y / dir.Length(), -1f, 1f)) * 180f / MathF.PI;
        var e = cam.transform.eulerAngles;
        var yawErr = deltaAngle(e.Y, wantYaw);
        // A turret held to some sides turns the way that stays inside its arc, not the short way into its stop.
        if (GameStateController.instance is { isClampCameraAngle: true }) yawErr = deltaAngle(cam.starEulerY, wantYaw) - deltaAngle(cam.starEulerY, e.Y);
        var pitchErr = deltaAngle(e.X, wantPitch);
        var joy = new Vector2(Math.Clamp(yawErr / 12f, -1f, 1f), Math.Clamp(-pitchErr / 12f, -1f, 1f));
        cam.updateRotate(joy, dt);

        var slack = _accuracy ? 0f : 1.5f;
        var aimed = MathF.Abs(yawErr) < aimTolerance + slack && MathF.Abs(pitchErr) < aimTolerance + slack;
        useHeavyWeapon(ctrl, aimed, dt);
        var fire = aimed;
        // For accuracy it fires a round at a time and waits for the crosshair's gap to close again.
        if (_accuracy && (_aim ??= Engine.Object.FindObjectOfType<Aim>()) is { } sight && WeaponController.instance?.isGunEmitter == true)
            fire = aimed && sight.currentSpace <= sight.currentMinSpace * 1.25f;
        // A zombie beyond the near weapon's reach is let come while the vehicle holds.
        if (reach > 0f && WeaponController.instance?.isGunEmitter == true && Car.instance is { } car && car.property_health > 0f &&
            car.healFlag / car.property_health > 0.55f && _target.isL1 && !_target.hasArriveCar &&
            (_target.transform.position - camPos).LengthSquared() > reach * reach * 1.6f)
            fire = false;
        holdFire(fire);
    }

    private void useHeavyWeapon(GameStateController ctrl, bool aimed, float dt)
    {
        var weapons = WeaponController.instance;
        // Heavy rounds that miss count against the accuracy: with that task it is kept for a vehicle in danger.
        var saving = _accuracy && weapons?.isGunEmitter == true && Car.instance is { } car && car.property_health > 0f && car.healFlag / car.property_health > 0.5f;
        if (weapons == null || _noHeavy || saving || !GameController.isRocketCarportUnlocked() || !GameData.boughtRocketList[Math.Clamp(GameData.currentRocketType, 0, 4)]) return;
        var heavy = weapons.greatWeapon;
        var ammo = heavy switch { ChargeEmitter c => c.remainAmounts, TimedEmitter t => t.remainAmounts, _ => 0 };
        _keyCooldown -= dt;
        if (weapons.isGunEmitter)
        {
            if (_keyCooldown > 0f || !aimed || ammo <= 0 || _target == null) return;
            var crowd = 0;
            foreach (var z in ZombieListGetter.instance!.currentZombies)
                if (!z.hasDead && (z.transform.position - _target.transform.position).LengthSquared() < 16f) crowd++;
            var wantCrowd = _heavyKills ? 2 : _gunKills ? 99 : 4;
            var reach = heavyReach();
            var inReach = reach > 0f && (_target.transform.position - CameraController.instance!.transform.position).LengthSquared() < reach * reach * 0.8f;
            if (reach > 0f ? inReach : _target.type != ObjectType.ZOMBIE_L1 || crowd >= wantCrowd)
            {
                holdFire(false);
                _keys.Press(KeyCode.Alpha2);
                _heavyTime = 0f;
                _keyCooldown = 0.3f;
            }
            return;
        }
        _heavyTime += dt;
        if (_keyCooldown > 0f) return;
        if (heavy is ChargeEmitter charge && aimed && charge.canEmit)
        {
            _keys.Press(KeyCode.Space);
            _keyCooldown = 0.2f;
        }
        else if ((_heavyTime > 2.5f && !(heavyReach() > 0f && _target != null &&
                      (_target.transform.position - CameraController.instance!.transform.position).LengthSquared() < heavyReach() * heavyReach()))
                 || ammo <= 0 || _target == null)
        {
            holdFire(false);
            _keys.Press(KeyCode.Alpha1);
            _keyCooldown = 0.3f;
        }
    }

    private void useItems(GameStateController ctrl, CameraController cam)
    {
        if (_itemCooldown > 0f) return;
        var car = Car.instance;
        // Below a third of its durability it repairs; with a no-repair task only when it is about to be lost,
        // since a lost mission gives no star at all.
        var left = car != null && car.property_health > 0f ? car.healFlag / car.property_health : 1f;
        if (left < (_noRepair ? 0.15f : 0.35f) && GameData.healthBags + ctrl.healthBagsAdd > 0)
        {
            _keys.Press(KeyCode.H);
            _itemCooldown = 1f;
            return;
        }
        if (_noItems) return;
        if (!GameController.isHandLandItemUnlocked() || ZombieListGetter.instance is not { } list) return;
        var live = list.currentZombies.Where(z => !z.hasDead && cam.isPosCanHitWhenClampAngle(z.transform.position)).ToList();
        foreach (var z in live)
        {
            var crowd = live.Count(o => (o.transform.position - z.transform.position).LengthSquared() < 25f);
            if (crowd < (_sinceKill > 20f ? 1 : _itemKills ? 3 : 4)) continue;
            var dist = new Vector2(z.transform.position.X, z.transform.position.Z).Length();
            // A blast that leaves a walker at the vehicle wounded makes it blow itself up there.
            var near = _noSelfExplode ? 10f : 8f;
            if (ItemStock.handGrenades > 0 && (dist > near || _sinceKill > 20f) && throwGrenade(z.transform.position)) return;
            if (ItemStock.landmines > 0 && dist > (_noSelfExplode ? 20f : 6f) && layMine(z)) return;
        }
    }

    private bool throwGrenade(Vector3 at)
    {
        var setter = (_grenades ??= Engine.Object.FindObjectOfType<HandGrenadeSetter>());
        if (setter == null || setter.btHolder is not { } holder) return false;
        return dragItem(at, 2f, () => setter.onBtDragStart(holder), setter.updateTarget, () => setter.onBtDragEnd(holder));
    }

    private bool layMine(Zombie z)
    {
        if (LandmineSetter.instance is not { btHolder: { } holder } setter) return false;
        // Half way between the crowd and the vehicle, on its path.
        return dragItem(z.transform.position * 0.5f, 3f, () => setter.onBtDragStart(holder), setter.updateTarget, () => setter.onBtDragEnd(holder));
    }

    /// <summary>An item dragged off its button and let go over <paramref name="at"/>, as a finger does.</summary>
    private bool dragItem(Vector3 at, float cooldown, Action start, Action<Vector2> aim, Action end)
    {
        var cam = Camera.main;
        if (cam == null) return false;
        var screen = cam.WorldToScreenPoint(at);
        if (screen.Z <= 0f) return false;
        start();
        aim(new Vector2(screen.X, screen.Y));
        end();
        _itemCooldown = cooldown;
        return true;
    }

    private void holdFire(bool down)
    {
        var weapons = WeaponController.instance;
        if (weapons != null && !weapons.isGunEmitter && weapons.greatWeapon is ChargeEmitter) down = false;
        if (down == _fireHeld) return;
        _fireHeld = down;
        if (down) _keys.KeyDown(KeyCode.Space);
        else _keys.KeyUp(KeyCode.Space);
    }

    private static float deltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
