/*
 * Turns a button drag or a key press into a mine lying on a permitted patch of ground. Start
 * reduces the patch renderers to flat rectangles. Starting a drag creates a mine as a child of the
 * marker, Update moves the two together and tints the marker, and ending or cancelling detaches
 * the mine to keep or recycle it. The key runs the same start and end within one call and places
 * the marker itself in between. hasDragButton ties the steps together: Update, end and cancel do
 * nothing until a start has set it.
 */
using Quarrion.Core;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The mine button: dragged off the button a mine rides on a marker, green where it may be laid and red elsewhere;
/// released on an allowed spot it is laid and armed, anywhere else it goes back unspent. Its desktop key cannot drag,
/// so it lays the mine on the patch the crosshair looks at, or on the nearest point of the patch nearest to it.
/// </summary>
public class LandmineSetter : MonoInstance<LandmineSetter>
{
    public MyButton? btHolder;
    public bool hasDragButton;
    public Transform? targetHolder;
    public Renderer? targetHolderRender;
    public int layerMask = Physics.DefaultRaycastLayers;
    public Landmine? landmine;
    public Renderer[] validRectsRender = [];
    /// <summary>
    /// Built once in Start, entry i from validRectsRender[i]; layThroughCrosshair relies on the
    /// matching indices to find a patch's ground height.
    /// </summary>
    public Rect[] validRects = [];
    public Material? matTarget;

    protected override void Start()
    {
        if (btHolder != null)
        {
            btHolder.registerButtonClickEvent(onBtClick);
            btHolder.registerButtonDragStartEvent(onBtDragStart);
            btHolder.registerButtonDragEndEvent(onBtDragEnd);
            btHolder.registerButtonDragCancelEvent(onBtDragCancel);
        }
        // Each rectangle lies in the ground plane, so its y and height hold world Z. Bounds
        // centred at X 10, Z 20 with extents 3 and 2 become x 7, y 18, width 6, height 4.
        validRects = Array.ConvertAll(validRectsRender, r =>
        {
            var b = r.bounds;
            return new Rect(b.center.X - b.extents.X, b.center.Z - b.extents.Z, 2f * b.extents.X, 2f * b.extents.Z);
        });
        if (targetHolderRender != null) matTarget = targetHolderRender.material;
    }

    public void onBtClick(MyButton bt)
    {
        if (ItemStock.landmines > 0)
        {
            // With mines in stock a pointer click does nothing, since laying by pointer needs a
            // drag; a key press during a drag is ignored too.
            if (bt.isKeyClick && !hasDragButton) layThroughCrosshair(bt);
            return;
        }
        SceneContext.need<IItemShop>()?.showItemDialog(ItemType.LANDMINE);
        hasDragButton = false;
    }

    public void onBtDragStart(MyButton bt)
    {
        if (ItemStock.landmines <= 0)
        {
            // An empty stock takes the click path to the shop and leaves hasDragButton false,
            // which layThroughCrosshair checks afterwards.
            onBtClick(bt);
            return;
        }
        hasDragButton = true;
        targetHolder?.gameObject.SetActive(true);
        createNewLandMine();
    }

    public void createNewLandMine()
    {
        var oj = SceneContext.need<FactoryController>()?.create(ObjectType.LAND_MINE);
        landmine = oj != null ? oj.GetComponent<Landmine>() : null;
        // Without a mine the drag still runs, but the marker stays red and its end spends nothing.
        if (landmine == null) return;
        if (targetHolder != null) landmine.transform.SetParent(targetHolder, false);
        landmine.transform.localPosition = Vector3.Zero;
        // While carried, the mine must not stop the ray that positions its own marker, nor go off
        // on contact; end and cancel turn the collider back on.
        landmine.disableCollider();
    }

    protected override void Update()
    {
        if (!hasDragButton || btHolder == null) return;
        // The marker moves first because the validity test reads the position of the mine riding
        // on it.
        updateTarget(btHolder.dragPos);
        if (matTarget != null) matTarget.color = isInValidRect() ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f);
    }

    public void updateTarget(Vector2 touchPos)
    {
        var cam = Camera.main;
        if (cam == null || targetHolder == null) return;
        var ray = cam.ScreenPointToRay(new Vector3(touchPos.X, touchPos.Y, 0f));
        // The small lift keeps the marker just above the surface; a ray that strikes nothing puts
        // it 40 units out.
        targetHolder.position = Physics.Raycast(ray, out var hit, Mathf.Infinity, layerMask)
            ? hit.point + Vector3.UnitY * 0.05f
            : ray.origin + ray.direction * 40f;
    }

    /// <summary>Inset from a patch's edge for the key's lay, so the spot is well inside the patch it was moved onto.</summary>
    private const float KEY_LAY_INSET = 0.25f;

    /// <summary>The key's lay: the drag's own start and end, with the marker put on the spot the crosshair picks.</summary>
    public void layThroughCrosshair(MyButton bt)
    {
        var cam = Camera.main;
        if (cam == null || validRects.Length == 0)
        {
            Debug.LogWarning("[LandmineSetter] no turret camera or no patch to lay on; the mine is not laid.");
            return;
        }
        var ray = cam.ScreenPointToRay(new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f));
        // For each patch, finds the allowed spot closest to the point looked at and keeps the
        // patch where that distance is smallest.
        var best = -1;
        var bestSpot = Vector2.Zero;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < validRects.Length; i++)
        {
            var r = validRects[i];
            // A patch without a renderer counts as lying at height 0. From 3 above the ground with
            // a direction Y of -0.5, the division below gives 6 units along the ray.
            var groundY = i < validRectsRender.Length && validRectsRender[i] != null ? validRectsRender[i].bounds.center.Y : 0f;
            // Where the view's middle meets this patch's ground, or 40 m out when it looks level or up.
            var seen = ray.direction.Y < -1e-4f && ray.origin.Y > groundY
                ? ray.origin + ray.direction * ((groundY - ray.origin.Y) / ray.direction.Y)
                : ray.origin + ray.direction * 40f;
            // Half the shorter side caps the inset, so the clamp's lower bound does not pass its
            // upper one. A patch 0.4 wide gets 0.2, which leaves only its centre line.
            var inset = MathF.Min(KEY_LAY_INSET, MathF.Min(r.width, r.height) * 0.5f);
            var spot = new Vector2(Math.Clamp(seen.X, r.x + inset, r.x + r.width - inset), Math.Clamp(seen.Z, r.y + inset, r.y + r.height - inset));
            var d = Vector2.Distance(spot, new Vector2(seen.X, seen.Z));
            // On a tie the earlier patch stays chosen; a point already inside the inset area has
            // distance 0.
            if (d >= bestDistance) continue;
            best = i;
            bestDistance = d;
            bestSpot = spot;
        }
        onBtDragStart(bt);
        // The start refuses when the stock is empty, and then there is no mine to place.
        if (!hasDragButton) return;
        if (targetHolder != null)
        {
            var y = best < validRectsRender.Length && validRectsRender[best] != null ? validRectsRender[best].bounds.center.Y : 0f;
            // The spot's Y is a world Z; the height uses the same 0.05 lift as a drag.
            targetHolder.position = new Vector3(bestSpot.X, y + 0.05f, bestSpot.Y);
        }
        onBtDragEnd(bt);
    }

    public bool isInValidRect()
    {
        // Height is ignored. The lower edges belong to the patch and the upper ones do not: x 7
        // with width 6 accepts 7 but not 13.
        if (landmine == null) return false;
        var p = landmine.transform.position;
        foreach (var r in validRects)
            if (p.X >= r.x && p.X < r.x + r.width && p.Z >= r.y && p.Z < r.y + r.height) return true;
        return false;
    }

    public void onBtDragEnd(MyButton bt)
    {
        if (!hasDragButton) return;
        hasDragButton = false;
        if (landmine != null)
        {
            var valid = isInValidRect();
            // Keeps the world position while leaving the marker, which is switched off below and
            // would otherwise take the mine with it.
            landmine.transform.SetParent(transform, true);
            landmine.enableCollider();
            if (valid)
            {
                SceneContext.need<IGunnerTasks>()?.onUseItem(ItemType.LANDMINE);
                // Stock is spent only here, on a valid spot, and before the display reads the new
                // count.
                ItemStock.useLandmine();
                SceneContext.need<UIPlaying>()?.refreshLandmineNum(ItemStock.landmines);
                SceneContext.need<AudioController>()?.play(AudioType.SET_LANDMINE);
                SceneContext.need<TutorialController>()?.onSetLandmine();
            }
            else FactoryController.recycleInScene(landmine.type, landmine.gameObject);
        }
        targetHolder?.gameObject.SetActive(false);
    }

    public void onBtDragCancel(MyButton bt)
    {
        if (!hasDragButton) return;
        hasDragButton = false;
        if (landmine != null)
        {
            // Undoes the disabling and the parenting from createNewLandMine before the mine is
            // recycled; no stock has been spent.
            landmine.enableCollider();
            landmine.transform.SetParent(transform, true);
            FactoryController.recycleInScene(landmine.type, landmine.gameObject);
        }
        targetHolder?.gameObject.SetActive(false);
    }
}
