namespace Quarrion.UI;

/// <summary>Passes a clip's start and end events to every widget below it, so one clip drives many widgets.</summary>
public sealed class UIGroup : Behaviour
{
    public UIWidget[] allWidgets = [];

    protected override void Awake() => allWidgets = GetComponentsInChildren<UIWidget>(true);

    public void onStartAnim()
    {
        foreach (var w in allWidgets) w.onStartAnim();
    }

    public void onEndAnim()
    {
        foreach (var w in allWidgets) w.onEndAnim();
    }
}
