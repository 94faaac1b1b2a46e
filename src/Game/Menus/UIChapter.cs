/*
 * Shows the campaign map and starts the mission the player picks. On show, it refreshes the
 * mission items from GameController's progress, moves the page strip to the current chapter and
 * sums the player's stars. Clicks then either slide the strip, with currentChapter kept in step,
 * or go through startMission, which checks the star gate before loading the scene. The widgets
 * come from UIChapterGetter, whose init must have filled missionItems before show runs; while
 * uiGetter is null, most steps are skipped.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

/// <summary>
/// The campaign map: eight pages of ten missions plus a page for chapters to come. The first mission of a chapter
/// stays shut while it is the newest unlocked one and the player lacks the chapter's stars.
/// </summary>
public sealed class UIChapter : UIBase
{
    public const string STAR_HINT_HIDE_CLIP = "ui_chapter_star_hint_hide";
    public const int LAST_PAGE = 8;

    public static UIChapter? instance => SceneContext.current.get<UIChapter>();

    public UIChapterGetter? uiGetter;
    public int currentChapter;
    public int starCount;

    protected override void Awake() => claimInstance<UIChapter>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIChapterGetter>();

    public override void onInternalUIInit()
    {
        uiGetter?.init();
        base.onInternalUIInit();
    }

    public override void show()
    {
        base.show();
        // The count includes the page for chapters to come: 8 + 1 = 9 pages, so the strip may
        // slide to x = -8. Left at the strip's default of 4, it would stop at the fourth page.
        if (uiGetter?.chapterList is { } list) list.chapterCount = LAST_PAGE + 1;
        refreshMissionItems();
        Platform.showFeatureView();
        GameController.gameMode = GameMode.CAREER;
        currentChapter = GameController.getChapterIndex();
        uiGetter?.chapterList?.showChapter(currentChapter);
        refreshPageView();
        if (uiGetter is null) return;
        for (var i = 0; i < uiGetter.missionItems.Length; i++) MenuView.setText(uiGetter.missionItems[i].txtNum, MenuView.num(i + 1));
        starCount = 0;
        // The newest unlocked mission counts too, hence <=.
        for (var m = 0; m <= GameController.getUnlockedMission(); m++) starCount += GameData.missionStarList[m];
        MenuView.setText(uiGetter.txtStarCount, MenuView.num(starCount));
        MenuView.setDrawn(uiGetter.txtHintCollectStar, false);
        MenuView.setDrawn(uiGetter.imgHintCollectStar, false);
    }

    public override void hide()
    {
        base.hide();
        Platform.hideFeatureView();
    }

    public override void showImp()
    {
        base.showImp();
        SceneContext.need<UIHead>()?.showImp();
    }

    private void refreshMissionItems()
    {
        if (uiGetter is null) return;
        var unlocked = GameController.getUnlockedMission();
        for (var m = 0; m < uiGetter.missionItems.Length; m++)
        {
            var item = uiGetter.missionItems[m];
            var state = UIChapterMissionItem.VIEW_LOCKED;
            if (m <= unlocked)
            {
                // Stars are set apart from the state, since setStateView returns early when the
                // kind is unchanged and would leave newly earned ones undrawn.
                item.setStars(GameController.getMissionStar(m));
                state = GameController.isMissionGunner(m) ? UIChapterMissionItem.VIEW_GUNNER : UIChapterMissionItem.VIEW_HIGHWAY;
            }
            item.setStateView(state, GameController.missionNightModeList[m]);
        }
    }

    private void refreshPageView()
    {
        if (uiGetter is null) return;
        MenuView.setText(uiGetter.txtChapter, "LEVEL " + (currentChapter + 1));
        uiGetter.btLastChapter?.setState(currentChapter == 0 ? ButtonState.Disable : ButtonState.Normal);
        uiGetter.btNextChapter?.setState(currentChapter == LAST_PAGE ? ButtonState.Disable : ButtonState.Normal);
    }

    public void showStarHint(int needCount)
    {
        if (uiGetter is null) return;
        MenuView.setText(uiGetter.txtHintCollectStar, "Collect " + needCount + " stars to unlock");
        if (uiGetter.animHintCollectStar is { } anim)
        {
            // Stopping first makes a repeated tap start the hint over.
            anim.Stop();
            anim.Play();
        }
    }

    public override void onButtonClick(MyButton bt)
    {
        base.onButtonClick(bt);
        if (uiGetter is null) return;
        if (bt == uiGetter.btBack)
        {
            SceneContext.need<UISwitcher>()?.backToLastUI();
            return;
        }
        if (bt == uiGetter.btLastChapter)
        {
            // The strip refuses while it is sliding or at its first page; changing currentChapter
            // only after it accepts keeps the title and arrows on the page shown.
            if (uiGetter.chapterList?.move2last() != true) return;
            currentChapter--;
            refreshPageView();
            return;
        }
        if (bt == uiGetter.btNextChapter)
        {
            if (uiGetter.chapterList?.move2next() != true) return;
            currentChapter++;
            refreshPageView();
            return;
        }
        var unlocked = GameController.getUnlockedMission();
        // A locked mission's button matches nothing here, so its click is ignored.
        for (var m = 0; m <= unlocked && m < uiGetter.missionItems.Length; m++)
        {
            if (uiGetter.missionItems[m].btMission != bt) continue;
            startMission(m, unlocked);
            return;
        }
    }

    private void startMission(int m, int unlocked)
    {
        // Only the newest unlocked mission can be gated, and only when it opens a chapter. With
        // ten missions to a chapter, m = 20 leaves remainder 0 and reads entry 2 of the star list;
        // once mission 21 is unlocked, m = 20 starts without the check.
        if (m % GameController.CHAPTER_MISSION_AMOUNTS == 0 && m == unlocked)
        {
            var need = GameController.chapterUnlockNeedStarCount[m / GameController.CHAPTER_MISSION_AMOUNTS];
            if (starCount < need)
            {
                showStarHint(need);
                return;
            }
        }
        GameController.mainMenuOutMode = 1;
        GameController.setCareerLevel(m);
        GameController.loadNextScene();
    }

    protected override void Update()
    {
        if (uiGetter is not { } g || g.txtHintCollectStar?.GetComponent<GUIText>() is not { enabled: true }) return;
        // Waits for the running clip to end, so a press can't cut the hint short or restart the
        // hide clip while it plays.
        if (g.animHintCollectStar is not { } anim || anim.isPlaying) return;
        if (Input.GetMouseButtonDown(0) || (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began)) anim.Play(STAR_HINT_HIDE_CLIP);
    }
}
