using Rickety.App;
using Rickety.Menus.Character;
using Rickety.Play;

namespace Rickety.Tests.Menus.Character;

/// <summary>Choosing a rider on the character screen, and where the screen goes on to.</summary>
public sealed class CharacterChoiceTests
{
    [Fact]
    public void A_second_choice_while_the_first_is_under_way_does_nothing()
    {
        using var screen = CharacterScreen.Open(before: s => s.Menu.Characters[1].SetIsUnlock(true));
        var loads = 0;
        AllManage.Instance!.onLoadScene += () => loads++;

        screen.Tap(screen.Card(0).btnChoose!);
        screen.Tap(screen.Card(0).btnChoose!); // again, before the first choice has marked the card
        screen.Fx.Frames(30);
        screen.Tap(screen.Card(1).btnChoose!); // another owned rider, during the wait
        Assert.True(screen.Fx.RunUntil(() => loads > 0, 120));

        Assert.Equal(0, screen.Menu.Progress.GetSelectCharacter());
        Assert.True(screen.Card(0).activeObj!.activeSelf);
        Assert.False(screen.Card(1).activeObj!.activeSelf);
        screen.Fx.Frames(10); // a second choice on the same card would have asked for the map by now
        Assert.Equal(1, loads);
        Assert.True(screen.Arrives("SelectMap"));
    }

    [Fact]
    public void Opened_from_a_play_the_choice_goes_back_to_the_play()
    {
        using var screen = CharacterScreen.Open(before: s => s.Menu.Characters[1].SetIsUnlock(true), from: "GamePlay");
        screen.Tap(FindObjectOfType<IngameView>()._characterButton!);
        Assert.True(screen.Arrives("Character"));
        Assert.True(SelectCharacterManage.InGame);

        screen.Tap(screen.Card(1).btnChoose!);

        Assert.True(screen.Arrives("GamePlay"));
        Assert.Equal(1, screen.Menu.Progress.GetSelectCharacter());
        Assert.False(SelectCharacterManage.InGame); // cleared as the screen went
    }

    private static T FindObjectOfType<T>() where T : Rickety.Engine.Component => Rickety.Engine.EngineObject.FindObjectOfType<T>()!;
}
