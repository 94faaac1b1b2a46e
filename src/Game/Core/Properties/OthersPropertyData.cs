namespace Quarrion.Core;

/// <summary>
/// Hand grenades, land mines, oil drums and the bonus crates of both modes, by level band. There is no built-in
/// form: the lists come from the others file alone, read on the first lookup whatever the parse switch says.
/// </summary>
public static class OthersPropertyData
{
    public static bool isInit;
    public static OtherProperty[]? handGrenadePropertyList;
    public static OtherProperty[]? landminePropertyList;
    public static OtherProperty[]? oilBoxPropertyList;
    public static OtherProperty[]? G_bonusBoxPropertyList;
    public static OtherProperty[]? H_bonusBoxPropertyList;

    public static void init()
    {
        if (isInit) return;
        isInit = true;
        DataParser.parseOthers();
    }

    public static OtherProperty? getCareerHandGrenadeProperty() { init(); return getCareerProperty(handGrenadePropertyList); }
    public static OtherProperty? getCareerLandmineProperty() { init(); return getCareerProperty(landminePropertyList); }
    public static OtherProperty? getCareerOilBoxProperty() { init(); return getCareerProperty(oilBoxPropertyList); }
    public static OtherProperty? getCareerG_bonusBoxProperty() { init(); return getCareerProperty(G_bonusBoxPropertyList); }
    public static OtherProperty? getCareerH_bonusBoxProperty() { init(); return getCareerProperty(H_bonusBoxPropertyList); }

    public static OtherProperty? getHandGrenadePropertyByIndex(int index) { init(); return getPropertyByIndex(handGrenadePropertyList, index); }
    public static OtherProperty? getLandminePropertyByIndex(int index) { init(); return getPropertyByIndex(landminePropertyList, index); }
    public static OtherProperty? getOilBoxPropertyByIndex(int index) { init(); return getPropertyByIndex(oilBoxPropertyList, index); }
    public static OtherProperty? getG_bonusBoxPropertyByIndex(int index) { init(); return getPropertyByIndex(G_bonusBoxPropertyList, index); }
    public static OtherProperty? getH_bonusBoxPropertyByIndex(int index) { init(); return getPropertyByIndex(H_bonusBoxPropertyList, index); }

    /// <summary>The band of the current mission: the first entry ending above it, else the last entry.</summary>
    public static OtherProperty? getCareerProperty(OtherProperty[]? propertyList)
    {
        if (propertyList is null || propertyList.Length == 0) return null;
        var level = GameController.getCareerLevel();
        var i = 0;
        while (i < propertyList.Length - 1 && propertyList[i].maxLevel <= level) i++;
        return propertyList[i];
    }

    public static OtherProperty? getPropertyByIndex(OtherProperty[]? propertyList, int index)
    {
        if (propertyList is null || propertyList.Length == 0) return null;
        return propertyList[Math.Clamp(index, 0, propertyList.Length - 1)];
    }

    internal static void resetStatics()
    {
        isInit = false;
        handGrenadePropertyList = landminePropertyList = oilBoxPropertyList = G_bonusBoxPropertyList = H_bonusBoxPropertyList = null;
    }
}
