using Quarrion.Core;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The grenade button: dragged off the button it shows a marker under the finger; released, the grenade bursts where
/// the marker stands. Its desktop key cannot drag, so it throws the grenade through the crosshair in the middle of
/// the view. With no grenades left, the item shop opens instead.
/// </summary>
public class HandGrenadeSetter : Behaviour
{
    public MyButton? btHolder;
    public bool hasDragButton;
    public Transform? target;
    public float damageRange = 5f;
    public float damage = 5f;

    protected override void Start()
    {
        if (GameController.isPropertyGetFromDataStore && OthersPropertyData.getCareerHandGrenadeProperty() is { } r)
        {
            damageRange = r.damageRadius;
            damage = r.damage;
        }
        if (btHolder == null) return;
        btHolder.registerButtonClickEvent(onBtClick);
        btHolder.registerButtonDragStartEvent(onBtDragStart);
        btHolder.registerButtonDragEndEvent(onBtDragEnd);
        btHolder.registerButtonDragCancelEvent(onBtDragCancel);
    }

    public void onBtClick(MyButton bt)
    {
        if (ItemStock.handGrenades > 0)
        {
            if (bt.isKeyClick && !hasDragButton) throwThroughCrosshair();
            return;
        }
        SceneContext.need<IItemShop>()?.showItemDialog(ItemType.HAND_GRENADE);
        hasDragButton = false;
    }

    public void onBtDragStart(MyButton bt)
    {
        if (ItemStock.handGrenades <= 0)
        {
            onBtClick(bt);
            return;
        }
        hasDragButton = true;
        target?.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (hasDragButton && btHolder != null) updateTarget(btHolder.dragPos);
    }

    public void updateTarget(Vector2 touchPos)
    {
        var cam = Camera.main;
        if (cam == null || target == null) return;
        var ray = cam.ScreenPointToRay(new Vector3(touchPos.X, touchPos.Y, 0f));
        if (Physics.Raycast(ray, out var hit))
        {
            target.position = hit.point + hit.normal * 0.05f;
            target.rotation = Quaternion.LookRotation(hit.normal);
        }
        else
        {
            target.position = ray.origin + ray.direction * 40f;
            target.LookAt(ray.origin);
        }
    }

    public void onBtDragCancel(MyButton bt)
    {
        if (!hasDragButton) return;
        hasDragButton = false;
        target?.gameObject.SetActive(false);
    }

    public void onBtDragEnd(MyButton bt)
    {
        if (!hasDragButton) return;
        hasDragButton = false;
        target?.gameObject.SetActive(false);
        thrown();
    }

    /// <summary>The key's throw: the marker is put where the middle of the view meets the field, and the grenade bursts there.</summary>
    public void throwThroughCrosshair()
    {
        if (target == null || Camera.main == null)
        {
            Debug.LogWarning("[HandGrenadeSetter] no aiming marker or turret camera; the grenade is not thrown.");
            return;
        }
        updateTarget(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
        thrown();
    }

    private void thrown()
    {
        explosion();
        SceneContext.need<IGunnerTasks>()?.onUseItem(ItemType.HAND_GRENADE);
        ItemStock.useHandGrenade();
        SceneContext.need<UIPlaying>()?.refreshHandGrenadeNum(ItemStock.handGrenades);
        SceneContext.need<TutorialController>()?.onSetHandGrenade();
    }

    public void explosion()
    {
        var centre = target != null ? target.position : transform.position;
        SceneContext.need<FactoryController>()?.create(ObjectType.PARTICLE_EXPLOSION, centre);
        Explosion.explode(centre, damageRange, damage, ZombieDieType.HAND_GREADE, null);
        SceneContext.need<AudioController>()?.play(AudioType.EXPLODE);
    }
}
