namespace Quarrion.Core;

/// <summary>
/// The attribute tables of vehicles, machine guns, heavy weapons and shooting-mode zombies. Each starts as the
/// built-in table below and is replaced by its balance file on the first lookup, when that file yields anything.
/// </summary>
public static class PropertyData
{
    public static List<ZombiePropertyGroup>[] zombiePropretyGroupList = buildZombieTable();
    public static bool isZombieInit;
    public static bool isCarInit;
    public static bool isGunInit;
    public static bool isRocketInit;
    public static CarProperty[,] carPropertyList = buildCarTable();
    public static WeaponProperty[,] gunPropertyList = buildGunTable();
    public static WeaponProperty[,] rocketPropertyList = buildRocketTable();

    public static void initZombie()
    {
        if (isZombieInit) return;
        isZombieInit = true;
        if (!GameController.isParseData) return;
        if (usableZombies(DataParser.parseZombie()) is { } table) zombiePropretyGroupList = table;
    }

    public static void initCar()
    {
        if (isCarInit) return;
        isCarInit = true;
        if (!GameController.isParseData) return;
        if (usable(DataParser.parseCar(), DataParser.carFileName) is { } grid) carPropertyList = grid;
    }

    public static void initGun()
    {
        if (isGunInit) return;
        isGunInit = true;
        if (!GameController.isParseData) return;
        if (usable(DataParser.parseGun(), DataParser.gunFileName) is { } grid) gunPropertyList = grid;
    }

    public static void initRocket()
    {
        if (isRocketInit) return;
        isRocketInit = true;
        if (!GameController.isParseData) return;
        if (usable(DataParser.parseRocket(), DataParser.rocketFileName) is { } grid) rocketPropertyList = grid;
    }

    /// <summary>Zombie kinds the waves and pools ask for: L1, L2 and L3.</summary>
    public const int ZOMBIE_KIND_AMOUNTS = 3;

    // The garage, the save and both modes index every model at every upgrade level, so a grid short of either is
    // refused whole; an empty result is no file and keeps the built-in table without a word.
    private static T[,]? usable<T>(T[,]? grid, string fileName)
    {
        if (grid is null || grid.GetLength(0) == 0 || grid.GetLength(1) == 0) return null;
        if (grid.GetLength(0) >= GameData.MODEL_AMOUNTS && grid.GetLength(1) >= GameController.PROPERTY_LEVEL_AMOUNTS) return grid;
        Debug.LogError("refused " + DataParser.RESOURCE_FOLDER + fileName + ": it holds " + grid.GetLength(0) + " models x "
            + grid.GetLength(1) + " levels, the game needs " + GameData.MODEL_AMOUNTS + " x " + GameController.PROPERTY_LEVEL_AMOUNTS
            + "; the built-in table stays");
        return null;
    }

    // Waves spawn every kind; a kind missing, or one without a sub-kind, has nothing to hand a spawned zombie.
    private static List<ZombiePropertyGroup>[]? usableZombies(List<ZombiePropertyGroup>[]? table)
    {
        if (table is not { Length: > 0 }) return null;
        var empty = Array.FindIndex(table, static kind => kind.Count == 0);
        if (table.Length >= ZOMBIE_KIND_AMOUNTS && (empty < 0 || empty >= ZOMBIE_KIND_AMOUNTS)) return table;
        var why = table.Length < ZOMBIE_KIND_AMOUNTS
            ? "it holds " + table.Length + " zombie kinds, the game needs " + ZOMBIE_KIND_AMOUNTS
            : "zombie kind " + empty + " has no sub-kind";
        Debug.LogError("refused " + DataParser.RESOURCE_FOLDER + DataParser.zombieFileName + ": " + why + "; the built-in table stays");
        return null;
    }

    /// <summary>
    /// The endless lookup: the band of the sub-kind at the endless stage, clamped to its ladder. A sub-kind past the
    /// kind's last one takes the last one, as in the career, so a file with fewer sub-kinds than the pools still plays.
    /// </summary>
    public static ZombieProperty? getZombieProperty(int type, int type2, int zombieLevel)
    {
        initZombie();
        var groups = zombiePropretyGroupList[type];
        if (groups.Count == 0) return null;
        if (type2 > groups.Count - 1) type2 = groups.Count - 1;
        return groups[type2].getPropertyByZombieLevel(zombieLevel);
    }

    /// <summary>The career lookup: a sub-kind past the kind's last one takes the last one; the band follows the current mission.</summary>
    public static ZombieProperty? getZombieProperty(int type, int type2)
    {
        initZombie();
        var groups = zombiePropretyGroupList[type];
        if (groups.Count == 0) return null;
        if (type2 > groups.Count - 1) type2 = groups.Count - 1;
        return groups[type2].getPropertyByLevel(GameController.getCareerLevel());
    }

    /// <summary>
    /// A vehicle at its own upgrade levels, one per garage row: durability gives health and the road's crash
    /// health, gravity the weight that keeps it on its wheels under hanging zombies, the alerter the warning range of
    /// the marker and the radar; road damage and nitro charges stay those of level 0. Each row buys what it is named
    /// for: with the weight read at the durability level and the warning range at the gravity level, the gravity
    /// upgrade widened the warning arcs, kept the vehicle no steadier, and the alerter upgrade changed nothing at all.
    /// </summary>
    public static CarProperty getAllCarProperty(int carIndex, int[] levelList)
    {
        initCar();
        var byDurability = carPropertyList[carIndex, levelList[0]];
        var byGravity = carPropertyList[carIndex, levelList[1]];
        var byAlerter = carPropertyList[carIndex, levelList[2]];
        var basic = carPropertyList[carIndex, 0];
        return new CarProperty(byDurability.health, basic.H_damage, byDurability.H_health, byGravity.H_weight,
            byAlerter.warnigRange, basic.speedUpAmounts);
    }

    public static WeaponProperty getAllGunProperty(int gunIndex, int[] levelList)
    {
        initGun();
        return getAllWeaponProperty(gunPropertyList, gunIndex, levelList);
    }

    public static WeaponProperty getAllRocketProperty(int rocketIndex, int[] levelList)
    {
        initRocket();
        return getAllWeaponProperty(rocketPropertyList, rocketIndex, levelList);
    }

    /// <summary>Each attribute comes from the cell of its own upgrade level.</summary>
    public static WeaponProperty getAllWeaponProperty(WeaponProperty[,] grid, int weaponIndex, int[] levelList) => new(
        grid[weaponIndex, levelList[0]].amounts,
        grid[weaponIndex, levelList[1]].magazineSize,
        grid[weaponIndex, levelList[2]].damage,
        grid[weaponIndex, levelList[3]].damgeRadius,
        grid[weaponIndex, levelList[4]].attackRange,
        grid[weaponIndex, levelList[5]].rate,
        grid[weaponIndex, levelList[6]].accuracy,
        grid[weaponIndex, levelList[7]].controlTime);

    public static CarProperty? getCarProperty(int carIndex, int levelIndex)
    {
        initCar();
        return cell(carPropertyList, carIndex, levelIndex);
    }

    public static WeaponProperty? getGunProperty(int gunIndex, int levelIndex)
    {
        initGun();
        return cell(gunPropertyList, gunIndex, levelIndex);
    }

    public static WeaponProperty? getRocketProperty(int rocketIndex, int levelIndex)
    {
        initRocket();
        return cell(rocketPropertyList, rocketIndex, levelIndex);
    }

    private static T? cell<T>(T[,] grid, int row, int col) where T : class =>
        row < 0 || col < 0 || row >= grid.GetLength(0) || col >= grid.GetLength(1) ? null : grid[row, col];

    internal static void resetStatics()
    {
        zombiePropretyGroupList = buildZombieTable();
        carPropertyList = buildCarTable();
        gunPropertyList = buildGunTable();
        rocketPropertyList = buildRocketTable();
        isZombieInit = isCarInit = isGunInit = isRocketInit = false;
    }

    /// <summary>Three kinds (L1, L2, L3) with 3, 3 and 1 sub-kinds, all on the same four-band ladder.</summary>
    public static List<ZombiePropertyGroup>[] buildZombieTable()
    {
        var subKinds = new[] { 3, 3, 1 };
        var table = new List<ZombiePropertyGroup>[subKinds.Length];
        for (var kind = 0; kind < subKinds.Length; kind++)
        {
            table[kind] = new List<ZombiePropertyGroup>();
            for (var sub = 0; sub < subKinds[kind]; sub++)
            {
                var bands = new ZombieProperty[4];
                for (var band = 0; band < bands.Length; band++)
                    bands[band] = new ZombieProperty(band < 2 ? 2 : 3, 1, 2, 0.5f, [0.5f, 0.2f, 0.1f, 0.1f, 0.1f], fiveTimes(new Vector2(2, 5)));
                table[kind].Add(new ZombiePropertyGroup(bands, [10, 20, 30, 40]));
            }
        }
        return table;
    }

    private static Vector2[] fiveTimes(Vector2 v) => [v, v, v, v, v];

    public static CarProperty[,] buildCarTable()
    {
        float[] baseHealth = [100, 120, 130, 140, 150];
        float[] weight = [3, 3, 4, 5, 10];
        int[] roadDamage = [1, 1, 2, 3, 4, 5];
        var grid = new CarProperty[5, 6];
        for (var type = 0; type < 5; type++)
            for (var level = 0; level < 6; level++)
            {
                // Level 1 matches level 0: the first upgrade step only opens the ladder.
                var health = baseHealth[type] + 100 * Math.Max(level - 1, 0);
                grid[type, level] = new CarProperty(health, roadDamage[level], 2, weight[type], 10, 2);
            }
        return grid;
    }

    public static WeaponProperty[,] buildGunTable()
    {
        var grid = new WeaponProperty[5, 6];
        for (var type = 0; type < 5; type++)
            for (var level = 0; level < 6; level++)
                grid[type, level] = new WeaponProperty(0, 100, 1, 0, 0, 0.2f, 10, 0);
        return grid;
    }

    public static WeaponProperty[,] buildRocketTable()
    {
        // Per heavy weapon: magazine, damage, radius, range, rate, accuracy, control time; only the ammunition grows.
        float[][] rows =
        [
            [0, 5, 5, 0, 1, 0, 0],
            [5, 10, 0, 8, 0, 0, 0],
            [0, 10, 0, 10, 0, 0, 2],
            [5, 20, 1, 0, 0, 0, 0],
            [0, 10, 10, 0, 0, 0, 2],
        ];
        var grid = new WeaponProperty[5, 6];
        for (var type = 0; type < 5; type++)
            for (var level = 0; level < 6; level++)
            {
                var amounts = 10 + type + Math.Max(level - 1, 0);
                var r = rows[type];
                grid[type, level] = new WeaponProperty(amounts, r[0], r[1], r[2], r[3], r[4], r[5], r[6]);
            }
        return grid;
    }
}
