using Rickety.App;
using Rickety.Engine;
using Rickety.Testing;

namespace Rickety.Tests.Menus.Home;

public sealed class HomeKeysTests
{
    [Theory]
    [InlineData("Enter", GameScenes.Character)] // Play is highlighted when home opens
    [InlineData("GamepadA", GameScenes.Character)]
    [InlineData("Left Enter", GameScenes.Setting)] // the settings button sits below and to the left of Play
    [InlineData("Right Enter", GameScenes.Achievements)]
    [InlineData("Right Left Enter", GameScenes.Setting)] // back along the row, past Play above it
    [InlineData("Up Enter", GameScenes.DailyGift)] // a new player has a gift waiting, in the top corner
    public void The_keys_move_over_the_buttons_and_Enter_opens_the_highlighted_ones_screen(string keys, string scene)
    {
        using var fx = new HomeFixture();
        fx.Frames(2);
        foreach (var key in keys.Split(' '))
            fx.Game.TapKey(Enum.Parse<Key>(key));

        Assert.True(fx.RunUntil(() => fx.ActiveScene == scene));
    }

    [Fact]
    public void Escape_on_home_goes_nowhere()
    {
        using var fx = new HomeFixture();
        fx.Frames(2);
        fx.Game.TapKey(Key.Escape);
        fx.Frames(120);
        Assert.Equal(GameScenes.Home, fx.ActiveScene);
        Assert.False(AllManage.Instance!.uILoading!.gameObject.activeSelf);
    }
}
