using Quarrion.Tutorial;

namespace Quarrion.Content.Tutorial;

/// <summary>
/// Developer hook for looking at one tutorial step alone: with QUARRION_TUTORIAL_STEP set to a step's name (for
/// example "G_HINT_BLOOD"), no other step starts in the scene and that one is shown once the scene has been up for
/// <see cref="DELAY"/> seconds, whether or not it was completed. Its completion flag is cleared in memory for the
/// look, so use it with a throwaway --data-dir.
/// </summary>
public sealed class TutorialStepPreview : Behaviour
{
    public const string ENV_NAME = "QUARRION_TUTORIAL_STEP";
    public const float DELAY = 2f;

    public TutorialType step = TutorialType.NULL_STAR;

    private float _realStart;

    /// <summary>The step named by the environment, if any.</summary>
    public static TutorialType fromEnvironment()
    {
        var name = Environment.GetEnvironmentVariable(ENV_NAME);
        if (string.IsNullOrEmpty(name)) return TutorialType.NULL_STAR;
        if (Enum.TryParse<TutorialType>(name, out var t) && TutorialDataGetter.getTutorialData(t) is not null) return t;
        Debug.LogWarning("no tutorial step named " + name);
        return TutorialType.NULL_STAR;
    }

    protected override void Awake() => GameController.isAddTutorial = false;

    protected override void Start() => _realStart = Time.realtimeSinceStartup;

    protected override void Update()
    {
        if (step == TutorialType.NULL_STAR || Time.realtimeSinceStartup - _realStart < DELAY) return;
        if (TutorialController.instance is not { } tc) return;
        var type = step;
        step = TutorialType.NULL_STAR;
        GameController.isAddTutorial = true;
        GameData.tutorialCompleteList[(int)type] = false;
        var needs = TutorialDataGetter.getTutorialData(type)!.needAfterTutorial;
        if (needs != TutorialType.NULL_STAR) GameData.tutorialCompleteList[(int)needs] = true;
        if (!tc.judgeAndStartNewTutorial(type)) Debug.LogWarning("tutorial step " + type + " could not be shown here");
    }
}
