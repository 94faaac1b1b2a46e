using System;
using System.Collections.Generic;
using Quarrion.Core;

namespace Bench.Balance;

/// <summary>
/// What the scripted player owns between missions: coins, items, stars and the garage. It is copied into the
/// save before each mission and read back after it, and it buys the way a sensible player would.
/// </summary>
public sealed class Career
{
    public int money;
    public int healthBags = 1, handGrenades = 1, landmines = 1;
    public readonly int[] stars = new int[GameData.MISSION_AMOUNTS];
    public readonly bool[] boughtCar = [true, false, false, false, false];
    public readonly bool[] boughtGun = [true, false, false, false, false];
    public readonly bool[] boughtRocket = new bool[5];
    public readonly int[,] carLevels = new int[6, 3];
    public readonly int[,] gunLevels = new int[6, 8];
    public readonly int[,] rocketLevels = new int[6, 8];
    public int car, gun, rocket;

    public int totalStars()
    {
        var n = 0;
        foreach (var s in stars) n += s;
        return n;
    }

    public int highestOwned(bool[] owned)
    {
        for (var i = owned.Length - 1; i >= 0; i--) if (owned[i]) return i;
        return 0;
    }

    /// <summary>Copies the career into the save the scenes read.</summary>
    public void apply(int mission, int unlocked)
    {
        GameData.money = money;
        GameData.healthBags = healthBags;
        GameData.handGrenades = handGrenades;
        GameData.landmines = landmines;
        for (var i = 0; i < stars.Length; i++) GameData.missionStarList[i] = stars[i];
        for (var i = 0; i < 5; i++)
        {
            GameData.boughtCarList[i] = boughtCar[i];
            GameData.boughtGunList[i] = boughtGun[i];
            GameData.boughtRocketList[i] = boughtRocket[i];
        }
        Array.Copy(carLevels, GameData.carLevelList, carLevels.Length);
        Array.Copy(gunLevels, GameData.gunLevelList, gunLevels.Length);
        Array.Copy(rocketLevels, GameData.rocketLevelList, rocketLevels.Length);
        GameData.currentCarType = car;
        GameData.currentGunType = gun;
        GameData.currentRocketType = rocket;
        GameData.currentMission = mission;
        GameData.unlockedMission = unlocked;
    }

    /// <summary>Takes back what the run left in the save's item counts (the coins are counted from the run's gains).</summary>
    public void readItems(int bagsAdd, int grenadesAdd, int minesAdd)
    {
        healthBags = Math.Max(0, GameData.healthBags + bagsAdd);
        handGrenades = Math.Max(0, GameData.handGrenades + grenadesAdd);
        landmines = Math.Max(0, GameData.landmines + minesAdd);
    }

    /// <summary>Chooses the heavy weapon a mission asks for when it is owned, else the strongest owned.</summary>
    public void chooseHeavyWeapon(int wanted)
    {
        if (wanted >= 0 && boughtRocket[wanted]) rocket = wanted;
        else rocket = highestOwned(boughtRocket);
    }

    /// <summary>
    /// Spends the coins after a mission: a model as soon as it can be had at its price with upgrades to follow
    /// (saving for one that unlocks within the next three missions), then the cheapest upgrade that strengthens the current gun,
    /// vehicle and heavy weapon, and a repair-pack pack when none is left and coins are plenty.
    /// </summary>
    public List<string> shop(int unlocked, int wantedRocket)
    {
        var bought = new List<string>();
        // The heavy weapon the mission's task names comes first: without it that star cannot be had.
        if (wantedRocket >= 0 && !boughtRocket[wantedRocket] && unlocked > GameController.rocketMissionLockList[wantedRocket]
            && money >= GameController.rocketPriceList[wantedRocket])
        {
            money -= GameController.rocketPriceList[wantedRocket];
            boughtRocket[wantedRocket] = true;
            bought.Add(GameController.rocketNameList[wantedRocket]);
        }
        if (wantedRocket >= 0 && !boughtRocket[wantedRocket] && unlocked > GameController.rocketMissionLockList[wantedRocket]) return bought;
        buyModel(bought, boughtGun, GameController.gunMissionLockList, GameController.gunPriceList, GameController.gunNameList, unlocked, i => gun = i);
        buyModel(bought, boughtCar, GameController.carMissionLockList, GameController.carPriceList, GameController.carNameList, unlocked, i => car = i);
        // Saving for a model due soon still leaves part of the coins for upgrades.
        var reserve = Math.Min(reserveFor(unlocked), money * 2 / 5);
        var upgrades = 0;
        while (true)
        {
            var best = cheapestUpgrade();
            if (best.price <= 0 || money - best.price < reserve) break;
            money -= best.price;
            best.raise();
            upgrades++;
        }
        if (upgrades > 0) bought.Add(upgrades + " upgrades");
        if (healthBags == 0 && unlocked > 3 && money >= GameController.itemPriceList[0, 0] + reserve + 20000)
        {
            money -= GameController.itemPriceList[0, 0];
            healthBags += GameController.itemBuyCountList[0, 0];
            bought.Add("repair packs");
        }
        return bought;
    }

    private void buyModel(List<string> bought, bool[] owned, int[] locks, int[] prices, string[] names, int unlocked, Action<int> use)
    {
        var next = highestOwned(owned) + 1;
        // A new model comes at upgrade level 0, weaker in places than the old one fully upgraded: it is bought
        // when the coins also pay for half its price again in upgrades.
        if (next >= owned.Length || unlocked <= locks[next] || money < prices[next] * 3 / 2) return;
        money -= prices[next];
        owned[next] = true;
        use(next);
        bought.Add(names[next]);
    }

    private int reserveFor(int unlocked)
    {
        var reserve = 0;
        foreach (var (owned, locks, prices) in new[]
                 {
                     (boughtGun, GameController.gunMissionLockList, GameController.gunPriceList),
                     (boughtCar, GameController.carMissionLockList, GameController.carPriceList),
                 })
        {
            var next = highestOwned(owned) + 1;
            if (next < owned.Length && locks[next] + 1 - unlocked <= 3) reserve += prices[next] * 3 / 2;
        }
        return reserve;
    }

    private readonly record struct Upgrade(int price, Action raise);

    private static readonly int[] GunAttributes = [2, 5, 1, 6];

    private Upgrade cheapestUpgrade()
    {
        var best = new Upgrade(0, () => { });
        void consider(int price, Action raise)
        {
            if (price > 0 && (best.price <= 0 || price < best.price)) best = new Upgrade(price, raise);
        }
        foreach (var a in GunAttributes)
        {
            var level = gunLevels[gun, a];
            if (level < 5)
            {
                var g = gun;
                consider(GameController.gunUpgradePriceList[gun, level, a], () => gunLevels[g, a]++);
            }
        }
        for (var i = 0; i < 2; i++)
        {
            var a = i;
            var level = carLevels[car, a];
            if (level < 5)
            {
                var c = car;
                consider(GameController.carUpgradePriceList[car, level, a], () => carLevels[c, a]++);
            }
        }
        if (boughtRocket[rocket])
            for (var i = 0; i < 8; i++)
            {
                var a = i;
                var level = rocketLevels[rocket, a];
                if (level >= 5 || PropertyData.getRocketProperty(rocket, level) is not { } p || p.valueOf(a) <= 0f) continue;
                var r = rocket;
                consider(GameController.rocketUpgradePriceList[rocket, level, a], () => rocketLevels[r, a]++);
            }
        return best;
    }
}
