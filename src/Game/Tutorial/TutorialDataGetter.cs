namespace Quarrion.Tutorial;

/// <summary>The fixed table of tutorial steps, one row per <see cref="TutorialType"/>.</summary>
public static class TutorialDataGetter
{
    public static readonly TutorialData[] tutorialDataList = new TutorialData[TutorialController.TUTURIAL_AMOUNTS];

    public static TutorialData? getTutorialData(TutorialType type)
    {
        var i = (int)type;
        if (i < 0 || i >= tutorialDataList.Length) return null;
        return tutorialDataList[i];
    }
}
