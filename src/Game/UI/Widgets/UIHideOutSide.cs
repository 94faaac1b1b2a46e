/*
 * Start picks the texture to watch and stores its pixel size as a fraction of the view, and each
 * Update then asks isInScreen whether to show it. A texture on this same object only has its
 * enabled flag switched, so the object stays active and keeps checking. A texture on another
 * object is shown or hidden by switching this object's whole subtree. Both ways act only when the
 * state has to change.
 */
namespace Quarrion.UI;

/// <summary>Stops drawing a texture while it lies wholly outside the viewport.</summary>
public sealed class UIHideOutSide : Behaviour
{
    public Camera? renderCamera;
    public GUITexture? mainChildTexture;
    public Vector2 relativeWidthHeight;
    public bool isTextureItSelf;

    private bool _inert;

    protected override void Start()
    {
        var own = GetComponent<GUITexture>();
        // With nothing assigned, the object's own texture is watched; if that is missing too, the
        // check below makes the component inert.
        if (mainChildTexture is null || mainChildTexture == own)
        {
            mainChildTexture = own;
            isTextureItSelf = true;
        }
        if (mainChildTexture is null)
        {
            if (GameController.isLogWarning) Debug.LogError("add guitexture to " + name);
            _inert = true;
            return;
        }
        var inset = mainChildTexture.pixelInset;
        if ((inset.width < 0f || inset.height < 0f) && GameController.isLogWarning)
            Debug.LogWarning(mainChildTexture.name + "'s  pixelInset.width or height could't < 0");
        float w = renderCamera is not null ? renderCamera.rect.width * Screen.width : Screen.width;
        float h = renderCamera is not null ? renderCamera.rect.height * Screen.height : Screen.height;
        // An inset 200 pixels wide, under a camera covering half of an 800-pixel screen, gives 200
        // / 400 = 0.5.
        relativeWidthHeight = new Vector2(inset.width / w, inset.height / h);
    }

    public bool isInScreen()
    {
        if (mainChildTexture is null) return false;
        var p = mainChildTexture.transform.position;
        var s = mainChildTexture.transform.localScale;
        // The limits are strict, so touching an edge still counts as inside: at p.X 1.05 and scale
        // 0.2, 1.05 - 0.1 = 0.95 is not above 1.
        if (p.X - s.X * 0.5f > 1f || p.Y - s.Y * 0.5f > 1f) return false;
        if (p.X + relativeWidthHeight.X + s.X * 0.5f < 0f || p.Y + relativeWidthHeight.Y + s.Y * 0.5f < 0f) return false;
        return true;
    }

    protected override void Update()
    {
        if (_inert || mainChildTexture is null) return;
        var inside = isInScreen();
        if (isTextureItSelf)
        {
            if (mainChildTexture.enabled != inside) mainChildTexture.enabled = inside;
            return;
        }
        var watched = mainChildTexture.gameObject;
        if (inside && !watched.activeSelf)
        {
            SetActiveRecursively(gameObject, true);
        }
        else if (!inside && watched.activeSelf)
        {
            SetActiveRecursively(gameObject, false);
            // This object itself must stay active, or nothing would watch for the texture coming back.
            gameObject.SetActive(true);
        }
    }

    internal static void SetActiveRecursively(GameObject go, bool value)
    {
        // Sets the flag of each object below, not just the top one's, because Update reads the
        // watched object's own activeSelf.
        for (var i = 0; i < go.transform.childCount; i++) SetActiveRecursively(go.transform.GetChild(i).gameObject, value);
        go.SetActive(value);
    }
}
