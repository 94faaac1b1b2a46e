namespace Quarrion.UI;

/// <summary>
/// The briefing before a mission: its number, its tasks with their conditions and the Play button, or the night-vision
/// button in its place while a night mission still teaches it. The mode's states handle the buttons.
/// </summary>
public sealed class UIPrepare : UIBase
{
    public static UIPrepare? instance => SceneContext.current.get<UIPrepare>();

    public UIPrepareGetter? uiGetter;
    public string[]? taskNames;
    public string[]? taskConditions;
    public bool isTaskEnable = true;
    public bool isShowNightVision;

    protected override void Awake() => claimInstance<UIPrepare>();

    protected override void OnDestroy() => releaseInstance();

    public override Component? internalGetUIGetter() => uiGetter;

    public override void internalSetUIGetterNull() => uiGetter = null;

    public override void internalCreateUI() => uiGetter = creator.createUI(gameObject, prefabName)?.GetComponent<UIPrepareGetter>();

    public override void show()
    {
        base.show();
        enableTasksView(isTaskEnable);
        refreshTasks(taskNames, taskConditions);
        if (uiGetter?.txtTitle is { } title) title.text = "Mission " + (GameController.getCareerLevel() + 1);
        enableNightVision(isShowNightVision);
    }

    public void enableTasksView(bool isEnabled)
    {
        isTaskEnable = isEnabled;
        if (uiGetter?.ojTasks is { } tasks) tasks.SetActive(isEnabled);
    }

    /// <summary>Rows beyond the given tasks keep what they showed; a short list is logged rather than read past its end.</summary>
    public void refreshTasks(string[]? names, string[]? conditions)
    {
        taskNames = names;
        taskConditions = conditions;
        if (names is null || uiGetter is null) return;
        var rows = uiGetter.txtTaskNames.Length;
        if (names.Length < rows || conditions is null || conditions.Length < rows)
            Debug.LogWarning("briefing has " + rows + " task rows but got " + names.Length + " names and " + (conditions?.Length ?? 0) + " conditions");
        for (var i = 0; i < rows; i++)
        {
            if (i < names.Length && uiGetter.txtTaskNames[i] is { } name) name.text = names[i] ?? "";
            if (conditions is not null && i < conditions.Length && i < uiGetter.txtTaskConditions.Length && uiGetter.txtTaskConditions[i] is { } condition)
                condition.text = conditions[i] ?? "";
        }
    }

    public void enableNightVision(bool isEnable)
    {
        isShowNightVision = isEnable;
        if (uiGetter is null) return;
        uiGetter.ojNightVision?.SetActive(isEnable);
        uiGetter.ojPlay?.SetActive(!isEnable);
        uiGetter.btPlay?.gameObject.SetActive(!isEnable);
    }
}
