namespace Quarrion.Highway;

/// <summary>Loads the chosen vehicle model, machine gun and heavy weapon when the driving scene is created, and mounts the weapons.</summary>
public class H_CarSwitcher : Behaviour
{
    public Transform? weaponHolder;
    public GameObject? carModel;
    public GameObject? gunModel;
    public GameObject? rocketModel;

    private bool _hasLoaded;

    protected override void Awake() => load();

    /// <summary>Loads once; the scene builder calls it early so it can fit the driving parts to the loaded model.</summary>
    public void load()
    {
        if (_hasLoaded) return;
        _hasLoaded = true;
        var car = Resources.Load<Prefab>("Highway/Car_" + (GameData.currentCarType + 1) + "_Root");
        if (car != null)
        {
            carModel = Object.Instantiate(car, transform);
            var point = carModel.GetComponent<Quarrion.Content.Models.P_WeaponHolderPointGetter>()?.holderPoint;
            if (weaponHolder != null && point != null)
            {
                weaponHolder.SetParent(point, false);
                weaponHolder.localPosition = Vector3.Zero;
                weaponHolder.localRotation = Quaternion.Identity;
            }
        }
        gunModel = mount("Highway/gun" + (GameData.currentGunType + 1) + "_point");
        rocketModel = mount("Highway/rocket" + (GameData.currentRocketType + 1) + "_Point");
    }

    private GameObject? mount(string path)
    {
        var template = Resources.Load<Prefab>(path);
        if (template == null || weaponHolder == null) return null;
        var copy = Object.Instantiate(template);
        copy.transform.SetParent(weaponHolder, true);
        copy.transform.localPosition = Vector3.Zero;
        return copy;
    }
}
