namespace Quarrion.Menus;

/// <summary>The strip that carries the chapter pages, one unit apart; it slides one page at a time.</summary>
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

    public void showChapter(int index) => root.position = new Vector3(-index, 0f, root.position.Z);

    public bool move2last()
    {
        if (isMoving || root.position.X > -0.001f) return false;
        startMove(1f);
        return true;
    }

    public bool move2next()
    {
        if (isMoving || root.position.X < 1 - chapterCount + 0.001f) return false;
        startMove(-1f);
        return true;
    }

    private void startMove(float step)
    {
        startPos = root.position.X;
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
        root.position = new Vector3(x, 0f, root.position.Z);
    }
}
