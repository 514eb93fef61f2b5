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
        foreach (var c in fx.Characters.characters)
            c.IsHide = true;
        var manager = new GameObject("CarManager").AddComponent<CarManager>();
        Assert.Null(manager.GetRandomMotor());
    }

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

    [Fact]
    public void A_second_car_manager_removes_itself()
    {
        using var fx = new DataFixture(null, isBuild: false);
        var first = new GameObject("A").AddComponent<CarManager>();
        var second = new GameObject("B").AddComponent<CarManager>();
        fx.Host.RunFrame();
        Assert.Same(first, CarManager.Instance);
        Assert.True(second == null);
    }
}
