/*
 * Opens the daily gift screen on a fixed date, presses one key and follows the screen home, then
 * reads the gold and whether a gift still waits. GiftDay.Clock is static, so the constructor
 * replaces it before a test and Dispose puts it back.
 */
using Rickety.App;
using Rickety.Content.Data;
using Rickety.Content.Menus.DailyGift;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Testing;
using Rickety.Tests.Data;

namespace Rickety.Tests.Menus.DailyGift;

public sealed class DailyGiftKeysTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the clock as it was before
    /// the fixed one replaced it.
    /// </summary>
    private readonly TimeProvider _clock = GiftDay.Clock;
    private readonly TempFolder _folder = new();

    public DailyGiftKeysTests() => GiftDay.Clock = new FixedClock(new DateTimeOffset(2027, 3, 4, 12, 0, 0, TimeSpan.Zero));

    public void Dispose()
    {
        GiftDay.Clock = _clock;
        _folder.Dispose();
    }

    [Theory]
    [InlineData(Key.Enter, 500)] // the claim button is highlighted: today's gift is taken, then the screen heads home
    [InlineData(Key.GamepadA, 500)]
    [InlineData(Key.Escape, 0)] // straight home, the gift left for later
    public void A_key_claims_todays_gift_or_leaves_it_and_either_way_the_screen_goes_home(Key key, int goldGained)
    {
        using var screen = new MenuScreen(_folder.Path);
        screen.Open(DailyGiftScene.Name);
        screen.Game.TapKey(key);
        Assert.True(screen.RunUntil(() => screen.ActiveScene == GameScenes.Home));
        Assert.Equal(ShippedProgress.StartingGold + goldGained, screen.Progress.GetGold());
        // Gold gained and a waiting gift exclude each other: 500 gained means none is left, 0
        // means it is still there.
        Assert.Equal(goldGained == 0, screen.Progress.ContainGift());
    }
}
