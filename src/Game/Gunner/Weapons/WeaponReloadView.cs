using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The spinning reload indicator in the middle of the view: it stands in for the crosshair while the current weapon
/// reloads or rests between two shots.
/// </summary>
public class WeaponReloadView : MonoInstance<WeaponReloadView>
{
    /// <summary>The spinning pieces, each turned about its own forward axis at its speed in degrees per second.</summary>
    public Transform?[] reloadViewList = [];
    public float[] rotateSpeedList = [];

    protected override void Update()
    {
        var dt = Time.deltaTime;
        for (var i = 0; i < reloadViewList.Length; i++)
        {
            var piece = reloadViewList[i];
            if (piece == null) continue;
            var speed = i < rotateSpeedList.Length ? rotateSpeedList[i] : 0f;
            piece.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * dt * MathF.PI / 180f);
        }
    }

    public bool isShowing => reloadViewList.Length > 0 && reloadViewList[0] is { } p && p.gameObject.activeSelf;

    public void show()
    {
        setPieces(true);
        SceneContext.need<Aim>()?.setVisble(false);
    }

    public void hide()
    {
        setPieces(false);
        SceneContext.need<Aim>()?.setVisble(true);
    }

    public void reset() => setPieces(false);

    private void setPieces(bool active)
    {
        foreach (var piece in reloadViewList)
            if (piece != null) piece.gameObject.SetActive(active);
    }
}
