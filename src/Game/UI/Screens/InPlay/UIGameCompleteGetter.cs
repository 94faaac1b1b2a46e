/*
 * Holds the widget references of the won-mission screen, which UIGameComplete finds on its created
 * UI and drives. It has no logic; arrays default to empty and single references may be null, so
 * the screen checks before use.
 */
namespace Quarrion.UI;

public sealed class UIGameCompleteGetter : Behaviour
{
    public MyButton? btRetry;
    public MyButton? btNext;
    public MyButton? btLottery;
    public GUITexture?[] imgStars = [];
    public GUITexture?[] imgStarWaves = [];
    public GameObject?[] ojStarContainers = [];
    public Animation?[] taskAnims = [];
    /// <summary>
    /// Slot 0 is the heading, so task i uses slot i + 1 here and in imgTaskStars.
    /// </summary>
    public MyText?[] txtTaskNames = [];
    public GUITexture?[] imgTaskStars = [];
    public Texture? texStarEnable;
    public Texture? texStarDisable;
    public Animation?[] resultAnims = [];
    public GUITexture?[] imgResultIcons = [];
    public MyText?[] txtResultNums = [];
    public GUIText? txtDistance;
    public GUIText? txtKilled;
    public GUIText? txtMoney;
    public GUIText? txtHealthBag;
    public GUIText? txtHandGrenade;
    public GUIText? txtLandmine;
    public GUITexture? imgFreeLottery;
    public GameObject? ojNoUse;
    public MyText? txtTitle;
    public GameObject? ojUnlockHint;
    public GUIText? txtUnlockHint;
    public GUIText? txtLotteryCount;
}
