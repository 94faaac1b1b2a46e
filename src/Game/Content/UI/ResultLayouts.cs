using Quarrion.UI;
using static Quarrion.Content.UI.PlayLayouts;
using static Quarrion.Content.UI.UILayout;

namespace Quarrion.Content.UI;

/// <summary>The two result screens: mission complete and mission failed.</summary>
public static class ResultLayouts
{
    /// <summary>The free-spin badge's own z: above the dimmer (0) and the panel (0.5), below the spin count (4).</summary>
    public const float FREE_SPIN_BADGE_Z = 3.5f;

    /// <summary>How far the record row of an endless run pushes the failed screen's result rows down, design pixels.</summary>
    public const float RECORD_ROW_HEIGHT = 36f;

    public static void register()
    {
        add("UIGameComplete", buildComplete);
        add("UIGameFailed", buildFailed);
    }

    /// <summary>The six result rows in the order the screens index them; the distance is the third.</summary>
    private static readonly (string name, Func<Texture2D> icon)[] s_results =
    [
        ("Killed", () => PlayIcons.skull),
        ("Money", () => UIKit.coin),
        ("Distance", () => PlayIcons.road),
        ("HealthBag", () => PlayIcons.medkit),
        ("HandGrenade", () => PlayIcons.grenade),
        ("Landmine", () => PlayIcons.mine),
    ];

    private readonly struct ResultRows(Animation[] anims, GUITexture[] icons, MyText[] nums)
    {
        public Animation[] anims { get; } = anims;
        public GUITexture[] icons { get; } = icons;
        public MyText[] nums { get; } = nums;
    }

    /// <summary>Two columns of three rows; each row slides and fades in by its own clip.</summary>
    private static ResultRows resultRows(Transform parent, float topY, float leftX, float columnGap, float rowGap)
    {
        var anims = new Animation[6];
        var icons = new GUITexture[6];
        var nums = new MyText[6];
        for (var i = 0; i < 6; i++)
        {
            var (name, icon) = s_results[i];
            var x = leftX + (i / 3) * columnGap;
            var y = topY - (i % 3) * rowGap;
            var row = group(parent, "row" + name);
            image(row.transform, "icon", icon(), new Rect(x, y - 14, 28, 28), 1f);
            icons[i] = row.transform.Find("icon")!.GetComponent<GUITexture>()!;
            nums[i] = text(row.transform, "num", "0", new Vector2(x + 40, y), TextAnchor.MiddleLeft, 22, UIKit.Text, 1f);
            anims[i] = PlayClips.holder(row, PlayClips.resultRowIn("icon", "num"));
        }
        return new ResultRows(anims, icons, nums);
    }

    private static GameObject buildFailed()
    {
        var go = root<UIGameFailedGetter>("UIGameFailedGetter", out var g);
        var t = go.transform;
        image(t, "imgDim", UIKit.dimmer, new Rect(0, 0, 800, 480), 0f);
        image(t, "imgPanel", UIKit.panel, new Rect(170, 20, 460, 440), 0.5f, UIKit.PANEL_BORDER);
        text(t, "txtTitle", "MISSION FAILED", new Vector2(400, 418), TextAnchor.MiddleCenter, 36, UIKit.Danger, 1f);

        var record = group(t, "ojRecord");
        g.ojRecord = record;
        g.imgRecordCurrentBack = image(record.transform, "imgRecordCurrentBack", UIKit.barBack, new Rect(230, 334, 340, 40), 1f, 6).GetComponent<GUITexture>();
        g.txtRecordCurrent = text(record.transform, "txtRecordCurrent", "Waves Survived: 0", new Vector2(400, 354), TextAnchor.MiddleCenter, 22, UIKit.Amber, 2f);
        // The current record fades in together with the bar behind it, which the screen clears before its entrance.
        g.animRecordCurrent = PlayClips.holder(record, AnimationClip.Build(PlayClips.TEXT_IN)
            .TextColor("txtRecordCurrent", (0f, PlayClips.TextClear), (0.3f, PlayClips.TextShown))
            .Color("imgRecordCurrentBack", typeof(GUITexture), "color", (0f, PlayClips.Clear), (0.3f, PlayClips.Shown)));
        g.txtRecordBest = text(record.transform, "txtRecordBest", "Best: 0", new Vector2(400, 312), TextAnchor.MiddleCenter, 16, UIKit.Text, 2f);
        PlayClips.holder(g.txtRecordBest.gameObject, PlayClips.textIn());
        g.imgNewRecord = image(record.transform, "imgNewRecord", UIKit.star, new Rect(532, 334, 40, 40), 3f).GetComponent<GUITexture>();
        PlayClips.holder(g.imgNewRecord!.gameObject, PlayClips.pictureIn(0.25f));

        // The rows are laid out midway between the title and the buttons, where a career defeat shows them (the
        // screen puts them at the world's origin); a record row pushes them down by its height, as the screen then
        // sets them at their holder's origin.
        var resultsHolder = group(t, "resultsHolder", new Vector3(0f, -RECORD_ROW_HEIGHT / 480f, 0f));
        var results = group(resultsHolder.transform, "results");
        g.resultsTrans = results.transform;
        var rows = resultRows(results.transform, 258 + RECORD_ROW_HEIGHT, 236, 190, 48);
        g.resultAnims = rows.anims;
        g.imgResultIcons = rows.icons;
        g.txtResultNums = rows.nums;
        g.txtKilled = rows.nums[0].GetComponent<GUIText>();
        g.txtMoney = rows.nums[1].GetComponent<GUIText>();
        g.txtDistance = rows.nums[2].GetComponent<GUIText>();
        g.txtHealthBag = rows.nums[3].GetComponent<GUIText>();
        g.txtHandGrenade = rows.nums[4].GetComponent<GUIText>();
        g.txtLandmine = rows.nums[5].GetComponent<GUIText>();

        g.btRestart = button(t, "btRestart", ButtonKind.Secondary, new Rect(190, 40, 130, 54), 2f, "RESTART", 20, KeyCode.R);
        g.btExit = button(t, "btExit", ButtonKind.Danger, new Rect(335, 40, 130, 54), 2f, "EXIT", 20, KeyCode.Q);
        g.btContinue = button(t, "btContinue", ButtonKind.Primary, new Rect(480, 40, 130, 54), 2f, "CONTINUE", 20, KeyCode.Return);
        g.ojNoUse = group(t, "ojNoUse");
        return go;
    }

    private static GameObject buildComplete()
    {
        var go = root<UIGameCompleteGetter>("UIGameCompleteGetter", out var g);
        var t = go.transform;
        image(t, "imgDim", UIKit.dimmer, new Rect(0, 0, 800, 480), 0f);
        image(t, "imgPanel", UIKit.panel, new Rect(110, 14, 580, 456), 0.5f, UIKit.PANEL_BORDER);
        g.txtTitle = text(t, "txtTitle", "MISSION 1\nCOMPLETE", new Vector2(400, 424), TextAnchor.MiddleCenter, 28, UIKit.Amber, 1f);

        g.imgStars = new GUITexture[3];
        g.imgStarWaves = new GUITexture[3];
        g.ojStarContainers = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var cx = 340 + i * 60;
            var cy = i == 1 ? 352 : 344;
            image(t, "imgStarBack" + i, PlayIcons.starOff, new Rect(cx - 24, cy - 24, 48, 48), 1f);
            var holder = group(t, "ojStar" + i);
            g.imgStarWaves[i] = image(holder.transform, "glow", PlayIcons.glow, new Rect(cx - 44, cy - 44, 88, 88), 1.5f).GetComponent<GUITexture>();
            g.imgStars[i] = image(holder.transform, "star", UIKit.star, new Rect(cx - 24, cy - 24, 48, 48), 2f).GetComponent<GUITexture>();
            g.ojStarContainers[i] = holder;
            PlayClips.holder(holder, PlayClips.starIn("star", "glow", Vector2.Zero));
        }

        const float rowX = 0.2f;
        const float nameX = 0.045015590f;
        var taskRows = 3;
        g.taskAnims = new Animation[taskRows];
        g.txtTaskNames = new MyText[taskRows];
        g.imgTaskStars = new GUITexture[taskRows];
        for (var i = 0; i < taskRows; i++)
        {
            var y = 292 - i * 30;
            var row = group(t, "taskRow" + i, new Vector3(rowX, y / 480f, 0f));
            g.imgTaskStars[i] = image(row.transform, "imgTaskStar", i == 0 ? PlayIcons.skull : PlayIcons.starOff, new Rect(0, -12, 24, 24), 2f).GetComponent<GUITexture>();
            var name = text(row.transform, "txtTaskName", i == 0 ? "TASKS" : "", new Vector2(nameX * 800f, 0f), TextAnchor.MiddleLeft, i == 0 ? 16 : 18, i == 0 ? UIKit.Amber : UIKit.Text, 2f);
            g.txtTaskNames[i] = name;
            g.taskAnims[i] = PlayClips.holder(row, PlayClips.taskRowIn("txtTaskName", nameX, "imgTaskStar"));
        }
        g.texStarEnable = UIKit.star;
        g.texStarDisable = PlayIcons.starOff;

        var rows = resultRows(t, 186, 196, 210, 34);
        g.resultAnims = rows.anims;
        g.imgResultIcons = rows.icons;
        g.txtResultNums = rows.nums;
        g.txtKilled = rows.nums[0].GetComponent<GUIText>();
        g.txtMoney = rows.nums[1].GetComponent<GUIText>();
        g.txtDistance = rows.nums[2].GetComponent<GUIText>();
        g.txtHealthBag = rows.nums[3].GetComponent<GUIText>();
        g.txtHandGrenade = rows.nums[4].GetComponent<GUIText>();
        g.txtLandmine = rows.nums[5].GetComponent<GUIText>();

        var hint = group(t, "ojUnlockHint");
        g.ojUnlockHint = hint;
        // On the tasks' heading line, right-aligned: the row above the buttons holds the key caps and the spin count.
        g.txtUnlockHint = text(hint.transform, "txtUnlockHint", "", new Vector2(664, 292), TextAnchor.MiddleRight, 16, UIKit.Toxic, 2f).GetComponent<GUIText>();
        PlayClips.holder(hint, PlayClips.hintRise("txtUnlockHint"));

        g.btRetry = button(t, "btRetry", ButtonKind.Secondary, new Rect(140, 28, 160, 54), 2f, "RETRY", 20, KeyCode.R);
        g.btNext = button(t, "btNext", ButtonKind.Primary, new Rect(320, 28, 160, 54), 2f, "NEXT", 22, KeyCode.Return);
        g.btLottery = button(t, "btLottery", ButtonKind.Secondary, new Rect(500, 28, 160, 54), 2f, "     LOTTERY", 18, KeyCode.L);
        PlayClips.holder(g.btLottery.gameObject, PlayClips.pulse());
        image(t, "imgLotteryWheel", PlayIcons.wheel, new Rect(512, 41, 28, 28), 3f);
        var countPos = new Vector2(526, 92);
        var count = text(t, "txtLotteryCount", "0", countPos, TextAnchor.MiddleCenter, 18, UIKit.Amber, 4f);
        g.txtLotteryCount = count.GetComponent<GUIText>();
        // The free-spin badge rings the count; it sits under the count text, which carries the clip that fades it in.
        // The 2D layer orders items by their own z, so the badge's own z puts it over the panel and under the count.
        var badge = image(count.transform, "imgFreeLottery", PlayIcons.tag(UIKit.Toxic), new Rect(countPos.X - 20, countPos.Y - 14, 40, 28), 0f, 6);
        badge.transform.localPosition = new Vector3(-countPos.X / 800f, -countPos.Y / 480f, FREE_SPIN_BADGE_Z);
        g.imgFreeLottery = badge.GetComponent<GUITexture>();
        // The count drops onto its badge; it keeps the z the screen gave it, so it stays over the panel and the badge
        // at whatever depth the mode puts its result screen.
        var countAt = new Vector2(countPos.X / 800f, countPos.Y / 480f);
        PlayClips.holder(count.gameObject, AnimationClip.Build(PlayClips.KILL_BUMP)
            .Keys(KeyInterpolation.Smooth)
            .Move("", (0f, countAt + new Vector2(0f, 0.03f)), (0.3f, countAt))
            .Color("imgFreeLottery", typeof(GUITexture), "color", (0f, PlayClips.Clear), (0.3f, PlayClips.Shown)));
        g.ojNoUse = group(t, "ojNoUse");
        return go;
    }
}
