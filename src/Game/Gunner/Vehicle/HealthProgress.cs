using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>The small health bar that floats over a wounded zombie, following its head on the screen.</summary>
public class HealthProgress : ObjectBase
{
    public GUITexture? imgProgress;
    public GUITexture? imgBack;
    public float imgProgressMaxWidth;
    public Transform? target;
    public float upOffset = 1f;
    public Vector3 sceenTargetPos;
    public Camera? currentCamera;

    public override void init() { }

    public override void reset() { }

    public void updateProgress(float current, float total) { }
}
