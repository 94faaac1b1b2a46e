namespace Quarrion.UI;

public sealed class UIPrepareGetter : Behaviour
{
    public MyButton? btPlay;
    /// <summary>Play with its label and key cap; hidden while the night vision button takes its place.</summary>
    public GameObject? ojPlay;
    public GameObject? ojTasks;
    public MyText?[] txtTaskNames = [];
    public MyText?[] txtTaskConditions = [];
    public MyText? txtTitle;
    public GameObject? ojNightVision;
    public MyButton? btNightVision;
}
