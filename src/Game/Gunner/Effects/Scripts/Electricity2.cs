using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>A lightning bolt: a chain of bones strung from a root to a target, jittering and flickering.</summary>
public class Electricity2 : Behaviour
{
    public Transform? target;
    public Transform? rootBone;
    public Transform?[] bones = [];
    public int bonesLength;
    public Regulator[] timeRegulatorList = [];
    public Vector3[] wantedScaleList = [];
    public AnimationCurve curve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public MyCurve? mCurve;
    public float randomPosFactor = 8f;
    public Vector2 randomScaleRange = new(0.3f, 1.5f);
    public bool isRandomPos;
    public bool isRandomScale;
    public AnimationCurve curve2 = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public MyCurve? mCurve2;
    public Vector3[] boneWorldPosList = [];
}
