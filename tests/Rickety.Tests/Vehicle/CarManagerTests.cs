/*
 * Checks how `CarManager` picks the vehicle to create: at random among the characters that are not
 * hidden, or the hired character, or else the selected one. Each test sets the character list and
 * saved progress through a `DataFixture`, then asks a new manager for a vehicle and reads the name
 * of the clone it gets. Unusable data must give a fallback or null together with a log line, not
 * an exception. The manager in use is reached through the static `Instance`, so a second one has
 * to give way.
 */
using Rickety.Content.Data;
using Rickety.Engine;
using Rickety.Tests.Data;
using Rickety.Vehicle;

namespace Rickety.Tests.Vehicle;

public sealed class CarManagerTests
{
    [Fact]
    public void A_random_vehicle_is_never_a_hidden_character()
    {
        using var fx = new DataFixture(null, isBuild: false);
        var manager = new GameObject("CarManager").AddComponent<CarManager>();
        var drawn = new HashSet<string>();
        // The draw is random, so the test relies on many draws. Each vehicle is destroyed once its
        // name is noted, so that 120 of them do not pile up in the scene.
        for (var i = 0; i < 120; i++)
        {
            var car = manager.GetRandomMotor()!;
            drawn.Add(car.gameObject.name);
            EngineObject.Destroy(car.gameObject);
        }
        Assert.DoesNotContain("character20(Clone)", drawn);
        Assert.DoesNotContain("character21(Clone)", drawn);
        Assert.True(drawn.Count > 10, "draws spread over the roster");
    }

    [Fact]
    public void With_every_character_hidden_there_is_no_random_vehicle()
    {
        using var fx = new DataFixture(null, isBuild: false);
        // With nothing left to draw from, the manager has to answer null, so callers must be ready
        // for that.
        foreach (var c in fx.Characters.characters)
            c.IsHide = true;
        var manager = new GameObject("CarManager").AddComponent<CarManager>();
        Assert.Null(manager.GetRandomMotor());
    }

    /// <summary>
    /// A hired value of -1 means that nobody is hired, and only then does the selection count.
    /// </summary>
    [Theory]
    [InlineData(3, -1, "character3(Clone)")] // the selected character
    [InlineData(3, 7, "character7(Clone)")]  // a hired one comes first
    public void The_current_vehicle_is_the_hired_character_or_else_the_selected_one(int selected, int hired, string expected)
    {
        using var fx = new DataFixture(null, isBuild: false);
        fx.Progress.SetSelectCharacter(selected);
        fx.Progress.SetHiredCharacter(hired);
        var manager = new GameObject("CarManager").AddComponent<CarManager>();
        var car = manager.GetCurrentCar()!;
        Assert.Equal(expected, car.gameObject.name);
        Assert.Equal(ShippedCharacters.Count, fx.Characters.characters.Length);
    }

    /// <summary>
    /// The cases are one below the first index, the first index past the end and the largest
    /// integer, so both ends of the range check are covered.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(ShippedCharacters.Count)]
    [InlineData(int.MaxValue)]
    public void A_saved_character_past_the_list_falls_back_to_the_first_and_says_so(int saved)
    {
        using var fx = new DataFixture(null, isBuild: false);
        fx.Progress.SetSelectCharacter(saved);
        var manager = new GameObject("CarManager").AddComponent<CarManager>();
        var car = manager.GetCurrentCar();
        // The `?.` makes a missing vehicle fail as a plain mismatch of names instead of a null
        // reference error.
        Assert.Equal("character0(Clone)", car?.gameObject.name);
        Assert.Contains(fx.Log, l => l.Text.Contains($"saved character {saved} is not in the list", StringComparison.Ordinal));
        Assert.Equal(saved, fx.Progress.GetSelectCharacter()); // the save itself is left alone
    }

    [Fact]
    public void An_empty_character_list_gives_no_vehicle_and_a_clear_error()
    {
        using var fx = new DataFixture(null, isBuild: false);
        // Here even the fallback to character 0 has nothing to point at, so the result is null and
        // the log has to say why.
        fx.Characters.characters = [];
        var manager = new GameObject("CarManager").AddComponent<CarManager>();
        Assert.Null(manager.GetCurrentCar());
        Assert.Contains(fx.Log, l => l.Text.Contains("character list is empty", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_car_manager_removes_itself()
    {
        using var fx = new DataFixture(null, isBuild: false);
        var first = new GameObject("A").AddComponent<CarManager>();
        var second = new GameObject("B").AddComponent<CarManager>();
        // The frame lets the removal of the second manager take effect.
        fx.Host.RunFrame();
        Assert.Same(first, CarManager.Instance);
        // The variable still holds a reference, so the engine's own `==` is needed: it treats a
        // destroyed object as null, which `Assert.Null` would not.
        Assert.True(second == null);
    }
}
