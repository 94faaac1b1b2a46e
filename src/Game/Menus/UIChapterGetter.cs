/*
 * Holds the campaign map's widgets and, through init, turns one authored page into the full strip.
 * The pages sit one unit apart along x, which is the distance UIChapterList slides per step. Run
 * init once per layout, as each call clones the pages again.
 */
using Quarrion.UI;

namespace Quarrion.Menus;

public sealed class UIChapterGetter : Behaviour
{
    public const int CHAPTER_PAGES = 8;

    public MyButton? btBack;
    public MyButton? btLastChapter;
    public MyButton? btNextChapter;
    public MyText? txtChapter;
    public UIChapterItemsHolder? chapterOne;
    public UIChapterItemsHolder[] holders = [];
    public UIChapterMissionItem[] missionItems = [];
    public UIChapterList? chapterList;
    public MyText? txtStarCount;
    public Animation? animHintCollectStar;
    public MyText? txtHintCollectStar;
    public MyImage? imgHintCollectStar;
    public GameObject? commingSoon;

    /// <summary>Clones the one authored page into the eight chapter pages and lists every mission item in order.</summary>
    public void init()
    {
        if (chapterOne is null) return;
        holders = new UIChapterItemsHolder[CHAPTER_PAGES];
        holders[0] = chapterOne;
        var page = chapterOne.gameObject;
        for (var i = 1; i < CHAPTER_PAGES; i++)
        {
            var copy = Object.Instantiate(page, page.transform.parent);
            copy.name = page.name + (i + 1);
            copy.transform.localPosition = new Vector3(i, 0f, page.transform.localPosition.Z);
            holders[i] = copy.GetComponent<UIChapterItemsHolder>()!;
        }
        // Renamed after the loop, so the copies end in 2 to 8 rather than 12 to 18.
        page.name += "1";
        if (commingSoon is not null) commingSoon.transform.localPosition = new Vector3(CHAPTER_PAGES, 0f, commingSoon.transform.localPosition.Z);
        var n = holders[0].items.Length;
        missionItems = new UIChapterMissionItem[holders.Length * n];
        // Flat mission index: with ten items a page, item 3 of page 2 lands at 2 * 10 + 3 = 23,
        // both counted from 0.
        for (var i = 0; i < holders.Length; i++)
            for (var j = 0; j < n; j++) missionItems[i * n + j] = holders[i].items[j];
    }
}
