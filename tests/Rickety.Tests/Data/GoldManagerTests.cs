/*
 * Checks that GoldManager spends only what the balance covers, keeps the balance in the settings
 * and announces real changes through UpdateGoldHandler.
 */
using Rickety.Data;
using Rickety.Engine;

namespace Rickety.Tests.Data;

public class GoldManagerTests
{
    [Theory]
    [InlineData(40, -50, 40)] // not enough: nothing changes
    [InlineData(60, -50, 10)] // the sign of the amount does not matter
    [InlineData(60, 50, 10)]
    [InlineData(50, 50, 0)] // exactly enough
    public void TakeGold_spends_only_what_the_balance_covers(int balance, int take, int left)
    {
        using var host = new HeadlessHost();
        // The initializer goes through the Gold property, which stores the balance, so a refused
        // spend still finds 40 in the settings.
        var gold = new GoldManager { Gold = balance };

        gold.TakeGold(take);

        Assert.Equal(left, gold.Gold);
        Assert.Equal(left, host.Settings.GetInt(GoldManager.GOLD_KEY));
    }

    [Fact]
    public void Changes_are_stored_and_announced_and_equal_values_ignored()
    {
        using var host = new HeadlessHost();
        host.Settings.SetInt("GoldKey", 25);
        var gold = new GoldManager();
        var heard = new List<int>();
        gold.UpdateGoldHandler += heard.Add;

        gold.AddGold(-5);
        gold.Gold = 30;
        gold.TakeGold(100);

        // Only the assignment of 30 is heard: adding a negative amount announces nothing, and
        // taking 100 from 30 is refused.
        Assert.Equal([30], heard);
        Assert.Equal(30, host.Settings.GetInt("GoldKey"));
    }
}
