/*
 * Checks two ways of showing popups. PopupManage works on a layer by its children's names: Show
 * leaves the named popup and the backdrop on, QuitPopup switches both off, and GetPopup looks a
 * child up. BasePopup looks after itself: Init hides it, and Show switches it on and moves it to
 * the end of its siblings. Layer builds the children for the tests by name, and Shown reads back
 * which are on.
 */
using Rickety.App;
using Rickety.Engine;
using Rickety.Tests.Support;

namespace Rickety.Tests.App;

public sealed class PopupTests
{
    /// <summary>
    /// The names tell the matching rules apart: showing UILucky must take in UILucky(Clone) but not
    /// UILuckyX, which only shares its beginning.
    /// </summary>
    private static readonly string[] Children = ["Panel", "UIBuyBox", "UILucky", "UILucky(Clone)", "UILuckyX", "NotEnoughCoin"];

    /// <summary>
    /// The children are made before the component is added, so PopupManage has a complete layer
    /// from its start.
    /// </summary>
    private static PopupManage Layer(out GameObject root)
    {
        root = new GameObject("Popups");
        foreach (var name in Children)
            new GameObject(name, root.transform);
        return root.AddComponent<PopupManage>();
    }

    /// <summary>
    /// Gives the names in sibling order, so the expected lists in the tests have to follow the
    /// order of Children.
    /// </summary>
    private static string[] Shown(GameObject root)
        => root.transform.Children.Where(c => c.gameObject.activeSelf).Select(c => c.gameObject.name).ToArray();

    [Theory]
    [InlineData("UILucky", new[] { "Panel", "UILucky", "UILucky(Clone)" })] // a copy made from a template counts too
    [InlineData("UIBuyBox", new[] { "Panel", "UIBuyBox" })]
    [InlineData("Missing", new[] { "Panel" })] // only the backdrop
    [InlineData("Panel", new[] { "Panel" })]
    public void Show_leaves_the_named_popup_and_the_backdrop(string name, string[] expected)
    {
        GameObject root = null!;
        using var game = new GameFixture(() => Layer(out root));

        root.GetComponent<PopupManage>()!.Show(name);

        Assert.Equal(expected, Shown(root));
    }

    [Fact]
    public void A_second_show_replaces_the_first_and_quit_hides_the_backdrop_too()
    {
        GameObject root = null!;
        using var game = new GameFixture(() => Layer(out root));
        var popups = root.GetComponent<PopupManage>()!;

        popups.Show("UIBuyBox");
        // No QuitPopup comes between the two calls, so Show itself has to switch off the popup
        // that was open.
        popups.Show("NotEnoughCoin");
        Assert.Equal(["Panel", "NotEnoughCoin"], Shown(root));

        popups.QuitPopup();
        Assert.Empty(Shown(root));
    }

    [Theory]
    [InlineData("UILucky", "UILucky")]
    [InlineData("Panel", "Panel")]
    [InlineData("UILucky(Clone)", "UILucky(Clone)")]
    [InlineData("NotThere", null)]
    [InlineData("UIBuy", null)] // names match whole
    public void GetPopup_finds_a_child_by_its_exact_name(string name, string? expected)
    {
        GameObject root = null!;
        using var game = new GameFixture(() => Layer(out root));

        // Show takes a copy along with its template, but here UILucky and UILucky(Clone) each give
        // their own child. An unknown name gives null, which the conditional access below carries
        // into the comparison.
        var popup = root.GetComponent<PopupManage>()!.GetPopup(name);

        Assert.Equal(expected, popup?.name);
    }

    [Fact]
    public void A_base_popup_hides_at_init_and_shows_on_top_of_its_siblings()
    {
        BasePopup first = null!, second = null!;
        using var game = new GameFixture(() =>
        {
            var layer = new GameObject("Layer");
            first = new GameObject("First", layer.transform).AddComponent<BasePopup>();
            second = new GameObject("Second", layer.transform).AddComponent<BasePopup>();
            new GameObject("Hud", layer.transform);
        });

        first.Init();
        second.Init();
        Assert.False(first.gameObject.activeSelf);
        Assert.False(second.gameObject.activeSelf);

        // The siblings start as First, Second, Hud. Showing Second makes it First, Hud, Second,
        // and showing First then makes it Hud, Second, First. Unlike PopupManage, showing one
        // popup leaves the other on.
        second.Show();
        first.Show();

        Assert.True(first.gameObject.activeSelf && second.gameObject.activeSelf);
        Assert.Equal(["Hud", "Second", "First"], first.transform.parent!.Children.Select(c => c.gameObject.name).ToArray());
        first.Hide();
        Assert.False(first.gameObject.activeSelf);
    }
}
