namespace Quarrion.Tutorial;

/// <summary>One step of the tutorial: its text, what ends it, what it points at and how it chains.</summary>
public sealed class TutorialData
{
    public const float MAX_SHOW_TIME = 0.8f;
    public const float MAX_HIDE_TIME = 0.5f;

    public string describe = "";
    public bool isPause;
    public TutorialOperationType operationType;
    public TutorialHighlightType highlightType;
    public TutorialType nextTutorial;
    public TutorialType needAfterTutorial;
    public float showTime;
    public float hideTime;

    public TutorialData()
    {
    }

    public TutorialData(string describe, bool isPause, TutorialOperationType operationType,
        TutorialHighlightType highlightType, TutorialType nextTutorial, TutorialType needAfterTutorial, float showTime,
        float hideTime)
    {
        this.describe = describe;
        this.isPause = isPause;
        this.operationType = operationType;
        this.highlightType = highlightType;
        this.nextTutorial = nextTutorial;
        this.needAfterTutorial = needAfterTutorial;
        // The panel's clips last 0.8 s in and 0.5 s out; a longer phase would leave the panel standing still.
        this.showTime = Math.Min(showTime, MAX_SHOW_TIME);
        this.hideTime = Math.Min(hideTime, MAX_HIDE_TIME);
    }
}
