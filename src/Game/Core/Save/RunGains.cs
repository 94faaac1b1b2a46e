namespace Quarrion.Core;

/// <summary>
/// A run's gains joining the player's stock when its result shows, won or lost, whichever mode played it: the coins
/// through the wallet, the items picked up onto the saved stock, and the save written at once.
/// </summary>
public static class RunGains
{
    public static void bank(int moneyAdd, int healthBagsAdd, int handGrenadesAdd, int landminesAdd)
    {
        Wallet.add(moneyAdd);
        GameData.healthBags += healthBagsAdd;
        GameData.handGrenades += handGrenadesAdd;
        GameData.landmines += landminesAdd;
        GameData.saveAllData();
    }
}
