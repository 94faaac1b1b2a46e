/*
 * Holds the widget references of a result view, such as its buttons, texts, icons and record
 * display, without logic of its own. References may be null and the arrays start empty, so readers
 * must check both before use.
 */
namespace Quarrion.UI;

public sealed class UIGameFailedGetter : Behaviour
{
    public MyButton? btRestart;
    public MyButton? btExit;
    public MyButton? btContinue;
    public Animation?[] resultAnims = [];
    public GUITexture?[] imgResultIcons = [];
    public MyText?[] txtResultNums = [];
    public GUIText? txtDistance;
    public GUIText? txtKilled;
    public GUIText? txtMoney;
    public GUIText? txtHealthBag;
    public GUIText? txtHandGrenade;
    public GUIText? txtLandmine;
    public Transform? resultsTrans;
    public GameObject? ojRecord;
    public Animation? animRecordCurrent;
    public MyText? txtRecordBest;
    public MyText? txtRecordCurrent;
    public GUITexture? imgRecordCurrentBack;
    public GUITexture? imgNewRecord;
    public GameObject? ojNoUse;
}
