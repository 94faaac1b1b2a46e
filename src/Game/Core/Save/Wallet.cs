namespace Quarrion.Core;

/// <summary>
/// The player's coins, kept in <see cref="GameData.money"/>: the one way coins are added and the one way they are
/// spent, so the balance never drops below zero through a purchase nor wraps past its largest value, and one event
/// that every balance on the screen follows.
/// </summary>
public static class Wallet
{
    /// <summary>The largest balance; coins past it are not kept.</summary>
    public const int CAP = int.MaxValue;

    /// <summary>Raised with the new balance each time it changes; every view of the balance listens while it lives.</summary>
    public static event Action<int>? moneyChanged;

    /// <summary>Adds coins the player earned or bought; the balance stops at <see cref="CAP"/>.</summary>
    public static void add(int coins)
    {
        if (coins < 0)
        {
            Debug.LogError("Wallet: " + coins + " coins cannot be added; a price is paid through trySpend");
            return;
        }
        if (coins == 0) return;
        GameData.money = capped(GameData.money, coins);
        tell();
    }

    /// <summary>
    /// Pays a price when the balance covers it and answers whether it did; a balance short of it stays as it was, and
    /// the caller offers the coin store.
    /// </summary>
    public static bool trySpend(int price)
    {
        if (price < 0)
        {
            Debug.LogError("Wallet: a price of " + price + " coins is no price; nothing was paid");
            return false;
        }
        if (GameData.money < price) return false;
        GameData.money -= price;
        tell();
        return true;
    }

    /// <summary>Tells every view the balance as it stands, for a balance read anew from the save.</summary>
    public static void tell() => moneyChanged?.Invoke(GameData.money);

    /// <summary>A count of coins with more added, stopped at <see cref="CAP"/> instead of wrapping into a debt.</summary>
    public static int capped(int balance, int coins)
    {
        var sum = (long)balance + coins;
        if (sum <= CAP) return (int)sum;
        Debug.LogWarning("Wallet: " + balance + " coins and " + coins + " more stop at " + CAP);
        return CAP;
    }

    internal static void resetStatics() => moneyChanged = null;
}
