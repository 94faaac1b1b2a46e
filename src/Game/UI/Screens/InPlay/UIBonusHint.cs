using Quarrion.Core;
using Quarrion.Gunner;

namespace Quarrion.UI;

/// <summary>
/// The little "+amount" label that pops up where a crate broke or a bonus zombie died. Coins stay in place and fade;
/// items fly to the button or gauge that receives them so the player sees where the gain went.
/// </summary>
public class UIBonusHint : ObjectBase
{
    public Animation? animationHolder;
    public MyText? txtAdd;
    public MyImage? imgBonus;
    public Texture?[] bonusTextures = [];
    public BonusType bonusType;
    public bool isMoveToTarget;
    public float timeFlag;
    public Vector2 startPos;
    public Vector2 targetPos;
    public AutoRecycler? recycler;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float playAnimTime = 1f;
    public float playToTargetAnimTime = 1f;
    public bool isMoveToUp;

    public void setAddCount(int count) { }

    public void setAddPercent(int percent) { }

    public void setBonusType(BonusType bonusType) { }

    public void playAnim() { }

    public float playAnim(Vector2 targetPos) => playToTargetAnimTime;
}
