using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>The small health bar that floats over a wounded zombie, following its head on the screen.</summary>
public class HealthProgress : ObjectBase, IScreenRelayout
{
    public GUITexture? imgProgress;
    public GUITexture? imgBack;
    public float imgProgressMaxWidth;
    public Transform? target;
    public float upOffset = 1f;
    public Vector3 sceenTargetPos;
    public Camera? currentCamera;

    /// <summary>The pools mark an object initialised before they call <see cref="init"/>, so the bar keeps its own mark.</summary>
    [NonCloned] private bool hasMaxWidth;

    protected override void Start() => currentCamera = Camera.main;

    public override void init()
    {
        if (hasMaxWidth) return;
        hasMaxWidth = true;
        isInit = true;
        imgProgressMaxWidth = imgProgress != null ? imgProgress.pixelInset.width : 0f;
    }

    /// <summary>The bar is laid out by the screen height, so its full length follows the height on a resize.</summary>
    public void onScreenRelayout(Vector2 change)
    {
        if (hasMaxWidth) imgProgressMaxWidth *= change.Y;
    }

    /// <summary>A bar taken from the pool stays hidden until it has been placed over its target.</summary>
    public override void reset() => setImagesShown(false);

    public void updateProgress(float current, float total)
    {
        init();
        if (imgProgress == null) return;
        var fill = total != 0f ? Math.Clamp(current / total, 0f, 1f) : (current > 0f ? 1f : 0f);
        var r = imgProgress.pixelInset;
        imgProgress.pixelInset = new Rect(r.x, r.y, fill * imgProgressMaxWidth, r.height);
    }

    protected override void LateUpdate()
    {
        var visible = false;
        if (target != null)
        {
            var cam = currentCamera != null ? currentCamera : Camera.main;
            if (cam != null)
            {
                sceenTargetPos = cam.WorldToScreenPoint(target.position + Vector3.UnitY * upOffset);
                if (sceenTargetPos.Z > 0f)
                {
                    transform.position = new Vector3(sceenTargetPos.X / Screen.width, sceenTargetPos.Y / Screen.height, 0f);
                    visible = true;
                }
            }
        }
        if (imgProgress != null && imgProgress.enabled != visible) setImagesShown(visible);
    }

    private void setImagesShown(bool shown)
    {
        if (imgProgress != null) imgProgress.enabled = shown;
        if (imgBack != null) imgBack.enabled = shown;
    }
}
