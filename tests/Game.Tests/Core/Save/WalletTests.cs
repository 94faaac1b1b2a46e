/*
 * Checks Wallet.trySpend and Wallet.add by setting GameData.money directly, then comparing the
 * return value, the new balance and the amounts reported through moneyChanged. The list subscribed
 * to that event records each notification, so both a missing and a repeated one fail the test.
 */
using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core.Save;

/// <summary>The one spend: it pays only what the balance covers, and every balance on show hears of each change once.</summary>
public class WalletTests
{
    /// <summary>
    /// A price of 0 is paid from a balance of 0 but refused at -10, since -10 does not cover 0.
    /// </summary>
    [Theory]
    // balance, price, paid, balance after
    [InlineData(3600, 3600, true, 0)]
    [InlineData(10000, 3600, true, 6400)]
    [InlineData(3599, 3600, false, 3599)]
    [InlineData(0, 1, false, 0)]
    [InlineData(0, 0, true, 0)]
    [InlineData(-10, 0, false, -10)]
    [InlineData(-10, 5, false, -10)]
    [InlineData(int.MaxValue, int.MaxValue, true, 0)]
    public void A_spend_pays_only_what_the_balance_covers_and_never_goes_below_zero(int balance, int price, bool paid, int after)
    {
        using var host = HeadlessHost.Start();
        GameData.money = balance;
        var told = new List<int>();
        Wallet.moneyChanged += told.Add;
        Assert.Equal(paid, Wallet.trySpend(price));
        Assert.Equal(after, GameData.money);
        // A paid price of 0 still notifies once, with the unchanged balance.
        Assert.Equal(paid ? new[] { after } : [], told);
    }

    /// <summary>
    /// int.MinValue is included because it has no positive int counterpart, so negating or
    /// subtracting it can overflow.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_negative_price_pays_nothing_and_is_logged(int price)
    {
        using var host = HeadlessHost.Start();
        GameData.money = 500;
        using var log = new LogCapture();
        Assert.False(Wallet.trySpend(price));
        Assert.Equal(500, GameData.money);
        Assert.Single(log.errors);
    }

    [Fact]
    public void Coins_are_added_only_as_coins_and_a_negative_sum_is_logged_and_left()
    {
        using var host = HeadlessHost.Start();
        GameData.money = 500;
        var told = new List<int>();
        Wallet.moneyChanged += told.Add;
        using var log = new LogCapture();
        Wallet.add(-200);
        Wallet.add(0);
        Wallet.add(250);
        Assert.Equal(750, GameData.money);
        // Adding 0 is silent: it raises no event and logs nothing, so 500 + 250 gives the only
        // notification.
        Assert.Equal(new[] { 750 }, told);
        Assert.Single(log.errors);
    }
}
