namespace Quarrion.UI;

public sealed class UIPrepareGetter : Behaviour
{
    public MyButton? btPlay;
    public GameObject? ojTasks;
    public MyText?[] txtTaskNames = [];
    public MyText?[] txtTaskConditions = [];
    public MyText? txtTitle;
    public GameObject? ojNightVision;
    public MyButton? btNightVision;
}
