namespace Quarrion.Tutorial;

/// <summary>One step of the tutorial: its text, what ends it, what it points at and how it chains.</summary>
public sealed class TutorialData
{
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
        this.showTime = showTime;
        this.hideTime = hideTime;
    }
}
