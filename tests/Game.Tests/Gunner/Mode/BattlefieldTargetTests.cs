/*
 * Checks that the crosshair reports a target when the camera looks at an oil drum, a crate or a
 * mine standing in a running battlefield, and reports none when it looks thirty units above the
 * same prop. The test finds the prop in the factory's list for its object type, bringing one into
 * being first where needed, and aimedAt then turns the camera and runs a fresh aim update for each
 * question.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Gunner;
using Xunit;

namespace Game.Tests.Gunner.Mode;

/// <summary>The crosshair over the props the battlefield really places: hung on their spots and laid on the ground.</summary>
public class BattlefieldTargetTests
{
    public enum Prop { OilDrum, Crate, Mine }

    /// <summary>Turns the view onto a point and lets the crosshair look there.</summary>
    private static bool aimedAt(Vector3 point)
    {
        var aim = Aim.instance!;
        var cam = Camera.main!;
        // The zombie list is emptied so that a zombie near the line of sight cannot give the
        // answer in place of the prop.
        ZombieListGetter.instance!.currentZombies.Clear();
        cam.transform.LookAt(point);
        aim.resizeAim(0.05f);
        aim.updateGunAimState();
        return aim.isGunAimed;
    }

    /// <summary>
    /// Gives null when the type has no live, active object, which the test takes as the sign to
    /// create one.
    /// </summary>
    private static GameObject? placed(ObjectType type) =>
        FactoryController.instance!.factorys[(int)type]!.usingList.FirstOrDefault(o => o != null && o.activeInHierarchy);

    [Theory]
    [InlineData(Prop.OilDrum)]
    [InlineData(Prop.Crate)]
    [InlineData(Prop.Mine)]
    public void The_crosshair_turns_red_over_a_prop_where_the_battlefield_put_it(Prop kind)
    {
        using var host = Battlefield.startPlaying(before: () => GameData.unlockedMission = 5);
        GameObject? prop;
        if (kind == Prop.Mine)
        {
            GameData.landmines = 2;
            var setter = LandmineSetter.instance!;
            var bt = setter.btHolder!;
            // The drag works in screen coordinates, so the world point ten units ahead is
            // projected first.
            var spot = Camera.main!.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
            setter.onBtDragStart(bt);
            bt.dragPos = new Vector2(spot.X, spot.Y);
            host.Step();
            setter.onBtDragEnd(bt);
            prop = placed(ObjectType.LAND_MINE);
        }
        else
        {
            var type = kind == Prop.OilDrum ? ObjectType.OIL_BOX : ObjectType.BONUS_BOX;
            prop = placed(type);
            if (prop == null)
            {
                // The mission's data may place none of this kind; put one on a spot the way the presets do.
                var presets = PresetObjectController.instance!;
                foreach (var p in presets.presetList)
                    if (p != null && p.type == type) p.createPresets(1);
                prop = placed(type);
            }
        }
        Assert.NotNull(prop);
        // A parent other than the factory's own transform shows that the prop was hung somewhere
        // on being placed.
        Assert.NotSame(FactoryController.instance!.factorys[(int)(kind switch { Prop.OilDrum => ObjectType.OIL_BOX, Prop.Crate => ObjectType.BONUS_BOX, _ => ObjectType.LAND_MINE })]!.transform, prop!.transform.parent);
        var target = prop.GetComponent<AccessedSceneObject>()!;
        Assert.True(aimedAt(prop.transform.position + Vector3.UnitY * (target.aimHeight / 2f)));
        Assert.False(aimedAt(prop.transform.position + new Vector3(0f, 30f, 0f)));
    }
}
