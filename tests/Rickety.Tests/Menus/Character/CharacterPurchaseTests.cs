using Rickety.Engine;
using Rickety.Engine.Platform;
using Rickety.Engine.Storage;
using Rickety.Services.Advertising;
using Rickety.Services.Store;

using Rickety.Tests.Menus.Chests;

namespace Rickety.Tests.Menus.Character;

/// <summary>Getting a rider on the character screen: with gold, with money through the store, by watching adverts.</summary>
public sealed class CharacterPurchaseTests : IDisposable
{
    /// <summary>The second rider, sold for 1500 gold or 1$.</summary>
    private const int Doodle = 1;

    /// <summary>The third rider, who comes after three adverts.</summary>
    private const int Sprocket = 2;

    public CharacterPurchaseTests() => ChestScene.ForgetStore();

    public void Dispose() => ChestScene.ForgetStore();

    [Theory]
    [InlineData(1499, false, 1499)] // one short: the popup, and nothing is spent
    [InlineData(1500, true, 0)] // exactly enough: all of it goes, and the card becomes a choose card
    public void Buying_with_gold_takes_the_price_only_when_it_is_there(int gold, bool bought, int goldAfter)
    {
        using var screen = CharacterScreen.Open(before: s => s.Menu.Progress.SetGold(gold));
        var card = screen.Card(Doodle);

        screen.Tap(card.btnBuyGold!);

        Assert.Equal(goldAfter, screen.Menu.Progress.GetGold());
        Assert.Equal(bought, screen.Menu.Characters[Doodle].IsUnlock());
        Assert.Equal(bought, card.btnChoose!.gameObject.activeSelf);
        Assert.Equal(!bought, card.btnBuyGold!.gameObject.activeSelf);
        Assert.Equal(!bought, screen.Shown("NotEnoughCoin"));
        Assert.Equal(goldAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), Rickety.Menus.Character.SelectCharacterManage.instance!.txtGold!.text);
        Assert.Equal(!bought, screen.Fx.Log.Any(l => l.Text == "Not Enough Gold !"));
    }

    [Fact]
    public void The_short_of_gold_popup_shrinks_away_and_closes_the_layer()
    {
        using var screen = CharacterScreen.Open(before: s => s.Menu.Progress.SetGold(10));
        screen.Tap(screen.Card(Doodle).btnBuyGold!);
        var popup = screen.Popups.GetPopup("NotEnoughCoin")!;
        screen.Fx.Frames(30); // grown in

        screen.Tap(popup.transform.Find("Ok")!.GetComponent<Rickety.Widgets.GameButton>()!);
        Assert.True(popup.activeSelf); // shrinking
        screen.Fx.Frames(30);

        Assert.False(popup.activeSelf);
        Assert.False(screen.Popups.GetPopup("Panel")!.activeSelf);
        Assert.Equal(10, screen.Menu.Progress.GetGold());
    }

    [Fact]
    public void Buying_with_money_asks_the_store_and_the_bought_rider_can_be_chosen()
    {
        using var screen = CharacterScreen.Open(services: CharacterScreen.Store);
        Assert.True(screen.Fx.RunUntil(PurchaseController.IsInitialized, 120));
        var store = (LocalStore)screen.Fx.Runtime.Platform.Store;

        screen.Tap(screen.Card(Doodle).btnBuyMoney!);
        Assert.Equal("character1", store.Pending?.definition.id);
        Assert.False(screen.Menu.Characters[Doodle].IsUnlock());
        screen.Press(Key.Enter); // the store's own confirmation: buy
        screen.Fx.Frames(4);
        Assert.True(screen.Menu.Characters[Doodle].IsUnlock());
        Assert.True(screen.Card(Doodle).btnChoose!.gameObject.activeSelf);
        // The strip was built again, and its centred card shows its live view again.
        var centred = screen.Centred.GetComponent<Rickety.Menus.Character.UIContentCharacter>()!;
        Assert.True(centred.GetRawImageObj()!.activeSelf);
        Assert.Contains(screen.Fx.Log, l => l.Text == "Puschase character 1 price: 1");
    }

    [Fact]
    public void Adverts_count_toward_a_rider_up_to_the_number_it_needs()
    {
        using var screen = CharacterScreen.Open(services: () =>
        {
            // Adverts were switched on by an earlier run's settings; this run's fetch finds no server.
            PlayerSettings.SetInt("showAds", 1);
            var ads = new GameObject("Ads").AddComponent<AdManager>();
            ads.settingsAddress = "http://127.0.0.1:1";
            ads.settingsTimeout = 0.5f;
        });
        var network = (LocalAdvertNetwork)screen.Fx.Runtime.Platform.Adverts;
        var entry = screen.Menu.Characters[Sprocket];
        screen.Wheel(-1); // one turn: the third rider's card comes under the centre
        var card = screen.Card(Sprocket);
        Assert.Equal("0/3", card.txtAds!.text);
        Assert.Equal(0, card.fillAds!.fillAmount);

        Watch(screen, network, card, toTheEnd: false);
        Assert.Equal(0, entry.GetCurAds());
        Assert.Contains(screen.Fx.Log, l => l.Text == "Fail Unlock Ads");

        Watch(screen, network, card, toTheEnd: true);
        Assert.Equal("1/3", card.txtAds.text);
        Assert.Equal(1 / 3f, card.fillAds.fillAmount, 5);
        Assert.False(entry.IsUnlock());

        Watch(screen, network, card, toTheEnd: true);
        Watch(screen, network, card, toTheEnd: true);
        Assert.Equal(3, entry.GetCurAds());
        Assert.True(entry.IsUnlock());
        // The card turns into a choose card at once, so no advert more can be counted.
        Assert.False(card.btnAds!.gameObject.activeSelf);
        Assert.True(card.btnChoose!.gameObject.activeSelf);
    }

    /// <summary>Taps the card's advert button once a video is ready, and closes the video at its end or early (Escape).</summary>
    private static void Watch(CharacterScreen screen, LocalAdvertNetwork network, Rickety.Menus.Character.UIContentCharacter card, bool toTheEnd)
    {
        Assert.True(screen.Fx.RunUntil(() => AdManager.Instance!.RewardedVideoState == AdState.Loaded, 600));
        screen.Tap(card.btnAds!);
        Assert.NotNull(network.Showing);
        screen.Fx.Frames(toTheEnd ? (int)(network.Settings.VideoSeconds * 60) + 10 : 30);
        screen.Press(Key.Escape);
        screen.Fx.Frames(2);
    }
}
