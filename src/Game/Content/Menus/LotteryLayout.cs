using Quarrion.Content.UI;
using Quarrion.Menus;
using Quarrion.UI;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.Menus;

/// <summary>
/// The lottery screen: the prize wheel made in code (five sector plates, their prize icons, a rim, a hub, a glow and
/// the pointer flap at the top), the prize legend on the left and the spin controls on the right.
/// </summary>
public static class LotteryLayout
{
    public const float WHEEL_RADIUS = 0.33f;

    /// <summary>How wide a prize icon is on its plate, in the wheel's units.</summary>
    public const float ICON_SIZE = 0.11f;

    public static readonly Color[] SECTOR_COLOURS =
        [Color.Hex("#4F6B2A"), Color.Hex("#C8102E"), Color.Hex("#F2A900"), Color.Hex("#5A5F52"), Color.Hex("#A87500")];

    public static readonly string[] PRIZE_NAMES = ["GRENADE", "REPAIR KIT", "COINS", "LAND MINE", "COINS"];

    /// <summary>
    /// The spin's easing: time grows with the flick up to the full length at 1000 degrees a second, and the angle
    /// still to turn falls with the square of the time left, as a wheel under steady friction does.
    /// </summary>
    public static void applyWheelCurves(RotateTable table)
    {
        table.curveSpeedTime = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(0.5f, 1f, 2f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        table.curveTimeAngle = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));
        table.isCurveLerp = true;
    }

    public static GameObject build()
    {
        var go = MenuLayouts.root<UILotteryGetter>("UILotteryGetter", out var g);
        var t = go.transform;
        text(t, "txtTitle", "LUCKY WHEEL", new Vector2(104, 366), TextAnchor.MiddleCenter, 24, UIKit.Amber, 2f);
        buildLegend(t, g);
        buildControls(t, g);
        buildResults(t, g);
        g.rotateTable = buildWheel(go.transform, g);
        return go;
    }

    private static void buildLegend(Transform t, UILotteryGetter g)
    {
        image(t, "imgLegend", UIKit.panel, new Rect(16, 90, 176, 250), 0f, UIKit.PANEL_BORDER);
        text(t, "txtLegend", "PRIZES", new Vector2(104, 318), TextAnchor.MiddleCenter, 18, UIKit.Text, 1f);
        g.txtBonusNum = new GameObject[UILottery.bonusNumList.Length];
        for (var i = 0; i < g.txtBonusNum.Length; i++)
        {
            var y = 276 - i * 40;
            image(t, "imgSwatch" + i, UIKit.barFill(SECTOR_COLOURS[i]), new Rect(30, y - 10, 20, 20), 1f);
            text(t, "txtPrize" + i, PRIZE_NAMES[i], new Vector2(58, y), TextAnchor.MiddleLeft, 14, UIKit.Text, 1f);
            g.txtBonusNum[i] = text(t, "txtBonusNum" + i, "", new Vector2(180, y), TextAnchor.MiddleRight, 16, UIKit.Amber, 1f).gameObject;
        }
    }

    private static void buildControls(Transform t, UILotteryGetter g)
    {
        g.btBack = button(t, "btLotteryBack", ButtonKind.Secondary, new Rect(16, 24, 120, 44), 2f, "BACK", 18);
        g.btStore = button(t, "btLotteryStore", ButtonKind.Secondary, new Rect(150, 24, 120, 44), 2f, "STORE", 18);
        image(t, "imgControls", UIKit.panel, new Rect(608, 90, 176, 250), 0f, UIKit.PANEL_BORDER);
        g.txtRemainCount = text(t, "txtRemainCount", "Time remains:\n0", new Vector2(696, 300), TextAnchor.MiddleCenter, 16, UIKit.Text, 1f);
        image(t, "imgMoneyCoin", UIKit.coin, new Rect(624, 240, 24, 24), 1f);
        g.txtMoney = text(t, "txtMoney", "0", new Vector2(770, 252), TextAnchor.MiddleRight, 18, UIKit.Amber, 1f);
        // The price is printed on the button it pays for, under its label, so it cannot be read as Claim's.
        var onceMore = new Rect(624, 152, 144, 68);
        g.btOnceMore = button(t, "btOnceMore", ButtonKind.Primary, onceMore, 2f, "ONE MORE", 18, KeyCode.O);
        t.Find("btOnceMore_label")!.localPosition = new Vector3(onceMore.center.X / 800f, (onceMore.yMax - 22f) / 480f, 2.5f);
        image(t, "imgPriceCoin", UIKit.coin, new Rect(656, 162, 20, 20), 2.6f);
        g.txtOnceMorePrice = text(t, "txtOnceMorePrice", "0", new Vector2(682, 172), TextAnchor.MiddleLeft, 16, UIKit.TextDark, 2.6f);
        g.txtOnceMorePrice.GetComponent<GUIText>()!.shadowColor = Color.clear;
        g.btClaim = button(t, "btClaim", ButtonKind.Primary, new Rect(624, 100, 144, 40), 2f, "CLAIM", 18, KeyCode.Return);
        // Drawn when the wheel cannot be flicked: with the result up, or with no spin left.
        // Under the wheel, between the store button and the spin panel.
        g.txtTip = text(t, "txtTip", "Win missions for more spins!", new Vector2(455, 52), TextAnchor.MiddleCenter, 16, UIKit.Text, 2f);
        g.imgWhat = image(t, "imgWhat", UIKit.star, new Rect(386, 356, 28, 28), 2f);
    }

    private static void buildResults(Transform t, UILotteryGetter g)
    {
        var all = MenuLayouts.group(t, "ojReultHolderAll");
        g.ojReultHolderAll = all;
        var n = UILottery.bonusNumList.Length;
        g.ojResultHolders = new GameObject[n];
        g.txtResultNums = new MyText[n];
        for (var i = 0; i < n; i++)
        {
            var holder = MenuLayouts.group(all.transform, "ojResultHolder" + i);
            g.ojResultHolders[i] = holder;
            image(holder.transform, "imgResultPanel", UIKit.panel, new Rect(270, 196, 260, 88), 5f, UIKit.PANEL_BORDER);
            text(holder.transform, "txtResultName", PRIZE_NAMES[i], new Vector2(400, 262), TextAnchor.MiddleCenter, 18, UIKit.Text, 6f);
            g.txtResultNums[i] = text(holder.transform, "txtResultNum", "", new Vector2(400, 224), TextAnchor.MiddleCenter, 30, UIKit.Amber, 6f);
            var anim = holder.AddComponent<Animation>();
            anim.playAutomatically = false;
            // The amount starts clear and fades in; the text follows the animated colour only while the clip runs.
            anim.AddClip(AnimationClip.Build("ui_lottery_result")
                .TextColor("txtResultNum", (0f, new Color(1f, 1f, 1f, 0f)), (0.4f, new Color(1f, 1f, 1f, 1f))), "ui_lottery_result");
            anim.clip = anim.GetClip("ui_lottery_result");
        }
    }

    /// <summary>Colours live in the vertices, so the screen's dimming can tint the materials from white to dark.</summary>
    private static Material unlit(string name) => new(Shader.Find("Unlit")) { name = name, color = Color.white };

    private static MeshRenderer part(Transform parent, string name, Mesh mesh, Material mat)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().mesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = mat;
        return r;
    }

    /// <summary>
    /// The wheel lies in its own XZ plane facing the camera; its local -z is the top of the screen, where the flap
    /// sits. A sector whose result angles run from low to high covers the plate angles low - 180 to high - 180.
    /// </summary>
    private static RotateTable buildWheel(Transform parent, UILotteryGetter g)
    {
        var root = new GameObject("RotateTable");
        root.transform.SetParent(parent, false);
        var table = root.AddComponent<RotateTable>();
        applyWheelCurves(table);
        var holder = new GameObject("tableHolder");
        holder.transform.SetParent(root.transform, false);
        table.tableHolder = holder;
        var ranges = UILottery.ANGLE_RANGES;
        var n = ranges.Length;
        g.rotateTablePlaneList = new MeshRenderer[n];
        g.itemIconRenders = new MeshRenderer[n];
        for (var i = 0; i < n; i++)
        {
            var low = ranges[i].X - 180f;
            var high = ranges[i].Y - 180f;
            if (high < low) high += 360f;
            var plate = fan(low, high, WHEEL_RADIUS);
            var mesh = new MeshBuilder().WithColor(SECTOR_COLOURS[i]).Polygon(plate, Vector3.UnitY).Polygon(plate, -Vector3.UnitY).ToMesh("lottery_sector" + i);
            g.rotateTablePlaneList[i] = part(holder.transform, "plate" + i, mesh, unlit("lottery_plate" + i));
            var mid = (low + high) * 0.5f * MathF.PI / 180f;
            var outward = new Vector3(MathF.Sin(mid), 0f, MathF.Cos(mid));
            var icon = LotteryIcons.build(UILottery.bonusList[i], outward * WHEEL_RADIUS * 0.62f + new Vector3(0f, 0.005f, 0f), outward, ICON_SIZE, "lottery_icon" + i);
            g.itemIconRenders[i] = part(holder.transform, "icon" + i, icon, unlit("lottery_icon" + i));
        }
        var rim = part(holder.transform, "rim", new MeshBuilder().WithColor(UIKit.Bevel).Annulus(new Vector3(0f, 0.005f, 0f), WHEEL_RADIUS, WHEEL_RADIUS * 1.08f, 48).ToMesh("lottery_rim"), unlit("lottery_rim"));
        var hub = part(holder.transform, "hub", new MeshBuilder().WithColor(UIKit.Steel1).Cylinder(new Vector3(0f, 0.01f, 0f), WHEEL_RADIUS * 0.14f, 0.02f, 24).ToMesh("lottery_hub"), unlit("lottery_hub"));
        g.otherRenders = [rim, hub];
        var glowMat = new Material(Shader.Find("Additive")) { name = "lottery_glow", color = Color.white };
        g.rotateTableLight = part(root.transform, "glow", new MeshBuilder().WithColor(new Color(0.55f, 0.37f, 0f, 1f)).Annulus(Vector3.Zero, WHEEL_RADIUS * 1.08f, WHEEL_RADIUS * 1.2f, 48).ToMesh("lottery_glow"), glowMat);
        g.matRotateTablePlaneClone = unlit("lottery_plate_highlight");
        var point = new GameObject("point");
        point.transform.SetParent(root.transform, false);
        point.transform.localPosition = new Vector3(0f, 0.03f, -WHEEL_RADIUS * 1.1f);
        Vector3[] flap = [new(-0.03f, 0f, -0.03f), new(0f, 0f, 0.06f), new(0.03f, 0f, -0.03f)];
        part(point.transform, "flap", new MeshBuilder().WithColor(UIKit.Amber).Polygon(flap, Vector3.UnitY).Polygon(flap, -Vector3.UnitY).ToMesh("lottery_flap"), unlit("lottery_flap"));
        table.point = point;
        return table;
    }

    private static Vector3[] fan(float fromDeg, float toDeg, float r)
    {
        var steps = Math.Max(2, (int)((toDeg - fromDeg) / 6f));
        var pts = new Vector3[steps + 2];
        pts[0] = Vector3.Zero;
        for (var k = 0; k <= steps; k++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * k / steps) * MathF.PI / 180f;
            pts[k + 1] = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * r;
        }
        return pts;
    }
}
