/*
 * Tests three widget behaviours: how buttons raise events for clicks and holds, how a button
 * gathers its graphics, and how a sorting setter spreads its layer over a tree. Pointer events are
 * handed straight to the handlers, so no event system or screen position is involved. Each test
 * opens its own GameFixture before creating objects, and only the held button needs frames to
 * pass.
 */
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Tests.Support;
using Rickety.Widgets;

namespace Rickety.Tests.Widgets;

public sealed class ButtonTests
{
    [Theory]
    [InlineData(PointerButton.Left, "left")]
    [InlineData(PointerButton.Middle, "middle")]
    [InlineData(PointerButton.Right, "right")]
    public void A_game_button_raises_one_event_per_mouse_button_and_none_when_not_interactable(PointerButton which, string expected)
    {
        using var fx = new GameFixture();
        var button = new GameObject("b").AddComponent<GameButton>();
        var heard = new List<string>();
        button.onClickLeft.AddListener(() => heard.Add("left"));
        button.onClickMiddle.AddListener(() => heard.Add("middle"));
        button.onClickRight.AddListener(() => heard.Add("right"));
        var click = new PointerEventData();
        // Reflection sets the button because it also works on a setter that is not public.
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.button))!.SetValue(click, which);
        button.OnPointerClick(click);
        // Comparing the whole list proves that the right event fired once and that the other two
        // stayed silent.
        Assert.Equal([expected], heard);

        button.interactable = false;
        button.OnPointerClick(click);
        // The list still holds the first click's entry, so a count of one means the second click
        // added nothing.
        Assert.Single(heard);
    }

    [Fact]
    public void A_game_button_finds_its_graphics_once()
    {
        using var fx = new GameFixture();
        var root = UiObjects.Create("b", new GameObject("Canvas").AddComponent<Canvas>().transform);
        var face = root.gameObject.AddComponent<Image>();
        UiObjects.Create("label", root).gameObject.AddComponent<Text>();
        var button = root.gameObject.AddComponent<GameButton>();
        button.targetGraphic = face;
        // The two are the Image on the root and the Text below it. This first read has to come
        // before the late child is added, since it fixes the array that the second read returns.
        Assert.Equal(2, button.Graphics.Length);
        UiObjects.Create("late", root).gameObject.AddComponent<Image>();
        Assert.Equal(2, button.Graphics.Length);
    }

    [Fact]
    public void A_press_button_speaks_every_frame_it_is_held()
    {
        using var fx = new GameFixture();
        var button = new GameObject("gas").AddComponent<PressButton>();
        var calls = 0;
        button.ButtonDownHandler += () => calls++;
        button.OnPointerDown(new PointerEventData());
        fx.Frames(60);
        button.OnPointerUp(new PointerEventData());
        fx.Frames(10);
        // One call per held frame gives about 60. Had the release not stopped them, the 10 further
        // frames would bring the count to about 70.
        Assert.InRange(calls, 59, 61);
    }

    [Fact]
    public void A_sorting_layer_setter_keeps_its_own_renderers_layer_and_orders_the_tree()
    {
        using var fx = new GameFixture();
        var go = GameObject.CreateTemplate("fx");
        go.AddComponent<SpriteRenderer>().sortingLayerName = "Effect";
        var child = new GameObject("spark", go.transform);
        // The child is inactive to show that the setter reaches hidden renderers too, which is why
        // the search below asks for inactive ones.
        child.SetActive(false);
        // This renderer is given no layer, so the "Effect" found on its copy must come from the
        // root's renderer through the setter.
        child.AddComponent<SpriteRenderer>();
        var setter = go.AddComponent<SortingLayerSetter>();
        setter._orderInLayer = 5;
        setter.recursive = true;
        // The setter is configured on the template first, so the copy starts with order 5 and
        // recursion on.
        var copy = EngineObject.Instantiate(go);
        var renderers = copy.GetComponentsInChildren<Renderer>(includeInactive: true);
        Assert.All(renderers, r => Assert.Equal(("Effect", 5), (r.sortingLayerName, r.sortingOrder)));
    }
}
