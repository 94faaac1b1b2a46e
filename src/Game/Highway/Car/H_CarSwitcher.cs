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
        var carPath = "Highway/Car_" + (GameData.currentCarType + 1) + "_Root";
        var car = Resources.Load<Prefab>(carPath);
        if (car == null) Debug.LogError("H_CarSwitcher: no vehicle model at " + carPath + "; the road has no vehicle");
        else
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
        if (template == null || weaponHolder == null)
        {
            Debug.LogError("H_CarSwitcher: cannot mount " + path + (template == null ? ": no such model" : ": no weapon mount"));
            return null;
        }
        var copy = Object.Instantiate(template);
        copy.transform.SetParent(weaponHolder, true);
        copy.transform.localPosition = Vector3.Zero;
        return copy;
    }
}
