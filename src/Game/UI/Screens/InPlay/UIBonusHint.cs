using Quarrion.Core;
using Quarrion.Gunner;

namespace Quarrion.UI;

/// <summary>
/// The little "+amount" label that pops up where a crate broke or a bonus zombie died. Coins stay in place and fade;
/// items fly to the button or gauge that receives them so the player sees where the gain went. Its position is in
/// viewport units, like every 2D item.
/// </summary>
public class UIBonusHint : ObjectBase
{
    /// <summary>How far a flight's length strays either way from one second, so several hints do not land as one.</summary>
    public const float FLIGHT_TIME_SPREAD = 0.1f;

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

    public void setAddCount(int count)
    {
        if (txtAdd != null) txtAdd.text = "+" + count;
    }

    public void setAddPercent(int percent)
    {
        if (txtAdd != null) txtAdd.text = "+" + percent + "%";
    }

    public void setBonusType(BonusType bonusType)
    {
        this.bonusType = bonusType;
        var index = (int)bonusType;
        // A kind without an icon keeps the last one rather than failing the drop.
        if (index < 0 || index >= bonusTextures.Length)
        {
            Debug.LogWarning("UIBonusHint has no icon for " + bonusType);
            return;
        }
        imgBonus?.setTexture(bonusTextures[index]);
    }

    /// <summary>The icon starts transparent; the clip fades it in.</summary>
    public override void show()
    {
        base.show();
        if (imgBonus?.GetComponent<GUITexture>() is { } icon) icon.color = new Color(0.5f, 0.5f, 0.5f, 0f);
    }

    public void playAnim()
    {
        if (animationHolder != null)
        {
            animationHolder.Stop();
            animationHolder.Play();
        }
        isMoveToTarget = false;
        if (recycler != null) recycler.duration = playAnimTime;
    }

    /// <summary>Flies to <paramref name="targetPos"/>; the answer is the flight's length, which the caller waits before crediting the gain.</summary>
    public float playAnim(Vector2 targetPos)
    {
        if (animationHolder != null)
        {
            animationHolder.Stop();
            animationHolder.Play(PlayClipNames.BONUS_ADD_ALPHA);
        }
        isMoveToTarget = true;
        timeFlag = 0f;
        var p = transform.position;
        startPos = new Vector2(p.X, p.Y);
        this.targetPos = targetPos;
        playToTargetAnimTime = 1f + Random.Range(-FLIGHT_TIME_SPREAD, FLIGHT_TIME_SPREAD);
        if (recycler != null) recycler.duration = playToTargetAnimTime;
        if (animationHolder != null) animationHolder.transform.localPosition = Vector3.Zero;
        // Above the diagonal the hint climbs along the curve; below it, it swings sideways along the curve.
        isMoveToUp = targetPos.Y > targetPos.X;
        return playToTargetAnimTime;
    }

    protected override void Update()
    {
        if (!isMoveToTarget) return;
        timeFlag += Time.deltaTime;
        var p = playToTargetAnimTime > 0f ? timeFlag / playToTargetAnimTime : 1f;
        var c = curve.Evaluate(p);
        var (fx, fy) = isMoveToUp ? (p, c) : (c, p);
        var z = transform.position.Z;
        transform.position = new Vector3(Mathf.Lerp(startPos.X, targetPos.X, fx), Mathf.Lerp(startPos.Y, targetPos.Y, fy), z);
    }
}
