namespace Quarrion.Menus;

/// <summary>
/// The strip that carries the chapter pages, one unit apart; it slides one page at a time. It is placed in its
/// screen's frame, which is the world's at rest: the screen's own slide in and out moves the strip with it rather
/// than leaving it one slide's height off when a page is set while the screen is still coming in.
/// </summary>
public sealed class UIChapterList : MonoInstance<UIChapterList>
{
    public Transform? transformRoot;
    public bool isMoving;
    public int chapterCount = 4;
    public float startPos;
    public float endPos;
    public float moveTime = 1f;
    public float timeFlag;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    private Transform root => transformRoot ??= transform;

    public void showChapter(int index) => root.localPosition = new Vector3(-index, 0f, root.localPosition.Z);

    public bool move2last()
    {
        if (isMoving || root.localPosition.X > -0.001f) return false;
        startMove(1f);
        return true;
    }

    public bool move2next()
    {
        if (isMoving || root.localPosition.X < 1 - chapterCount + 0.001f) return false;
        startMove(-1f);
        return true;
    }

    private void startMove(float step)
    {
        startPos = root.localPosition.X;
        endPos = startPos + step;
        timeFlag = 0f;
        isMoving = true;
    }

    protected override void Update()
    {
        if (!isMoving) return;
        timeFlag += Time.deltaTime;
        if (timeFlag > moveTime)
        {
            timeFlag = moveTime;
            isMoving = false;
        }
        var x = startPos + (endPos - startPos) * Mathf.Clamp01(curve.Evaluate(timeFlag / moveTime));
        root.localPosition = new Vector3(x, 0f, root.localPosition.Z);
    }
}
