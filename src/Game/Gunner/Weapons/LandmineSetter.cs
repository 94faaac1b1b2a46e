using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The mine button: dragged off the button a mine rides on a marker, green where it may be laid and red elsewhere;
/// released on an allowed spot it is laid and armed, anywhere else it goes back unspent.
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
        validRects = Array.ConvertAll(validRectsRender, r =>
        {
            var b = r.bounds;
            return new Rect(b.center.X - b.extents.X, b.center.Z - b.extents.Z, 2f * b.extents.X, 2f * b.extents.Z);
        });
        if (targetHolderRender != null) matTarget = targetHolderRender.material;
    }

    public void onBtClick(MyButton bt)
    {
        if (ItemStock.landmines > 0) return;
        GunnerHud.showItemDialog?.Invoke(ItemType.LANDMINE);
        hasDragButton = false;
    }

    public void onBtDragStart(MyButton bt)
    {
        if (ItemStock.landmines <= 0)
        {
            onBtClick(bt);
            return;
        }
        hasDragButton = true;
        targetHolder?.gameObject.SetActive(true);
        createNewLandMine();
    }

    public void createNewLandMine()
    {
        var oj = FactoryController.instance?.create(ObjectType.LAND_MINE);
        landmine = oj != null ? oj.GetComponent<Landmine>() : null;
        if (landmine == null) return;
        if (targetHolder != null) landmine.transform.SetParent(targetHolder, false);
        landmine.transform.localPosition = Vector3.Zero;
        landmine.disableCollider();
    }

    protected override void Update()
    {
        if (!hasDragButton || btHolder == null) return;
        updateTarget(btHolder.dragPos);
        if (matTarget != null) matTarget.color = isInValidRect() ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f);
    }

    public void updateTarget(Vector2 touchPos)
    {
        var cam = Camera.main;
        if (cam == null || targetHolder == null) return;
        var ray = cam.ScreenPointToRay(new Vector3(touchPos.X, touchPos.Y, 0f));
        targetHolder.position = Physics.Raycast(ray, out var hit, Mathf.Infinity, layerMask)
            ? hit.point + Vector3.UnitY * 0.05f
            : ray.origin + ray.direction * 40f;
    }

    public bool isInValidRect()
    {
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
            landmine.transform.SetParent(transform, true);
            landmine.enableCollider();
            if (valid)
            {
                GunnerTasks.onUseItem?.Invoke(ItemType.LANDMINE);
                ItemStock.useLandmine();
                GunnerHud.refreshLandmineNum?.Invoke(ItemStock.landmines);
                GunnerSound.play(AudioType.SET_LANDMINE);
                GunnerTasks.onSetLandmine?.Invoke();
            }
            else GunnerPools.recycle(landmine.type, landmine.gameObject);
        }
        targetHolder?.gameObject.SetActive(false);
    }

    public void onBtDragCancel(MyButton bt)
    {
        if (!hasDragButton) return;
        hasDragButton = false;
        if (landmine != null)
        {
            landmine.enableCollider();
            landmine.transform.SetParent(transform, true);
            GunnerPools.recycle(landmine.type, landmine.gameObject);
        }
        targetHolder?.gameObject.SetActive(false);
    }
}
