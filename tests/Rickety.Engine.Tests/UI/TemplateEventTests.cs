/*
 * Checks that events survive copying and failing listeners. One test wires a button to a counter
 * on a template, makes two copies and invokes each copy's event directly, without the pointer. The
 * other invokes a bare event and reads the errors recorded by the fixture.
 */
using Rickety.Engine.Tests.Support;
using Rickety.Engine.UI;
using static Rickety.Engine.Tests.UI.UiTestKit;

namespace Rickety.Engine.Tests.UI;

public sealed class TemplateEventTests
{
    public sealed class Counter : Component
    {
        public int count;

        public void Hit() => count++;
    }

    [Fact]
    public void Copies_of_a_template_call_their_own_components()
    {
        GameObject? a = null, b = null;
        using var fx = new EngineFixture(() =>
        {
            var canvas = Canvas();
            var template = GameObject.CreateTemplate("Card");
            template.AddComponent<RectTransform>().sizeDelta = new System.Numerics.Vector2(100, 100);
            template.AddComponent<Image>();
            var counter = template.AddComponent<Counter>();
            // The listener is bound to the template's own counter, so each copy has to redirect it
            // to the counter on the copy. Otherwise the hits would not show up as 2 on a and 1 on
            // b.
            template.AddComponent<Button>().onClick.AddListener(counter.Hit);
            a = EngineObject.Instantiate(template, canvas.transform);
            b = EngineObject.Instantiate(template, canvas.transform);
        });
        a!.GetComponent<Button>()!.onClick.Invoke();
        a.GetComponent<Button>()!.onClick.Invoke();
        b!.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(2, a.GetComponent<Counter>()!.count);
        Assert.Equal(1, b.GetComponent<Counter>()!.count);
        Assert.NotSame(a.GetComponent<Button>()!.onClick, b.GetComponent<Button>()!.onClick);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_rest_still_run()
    {
        using var fx = new EngineFixture();
        var e = new UiEvent();
        var ran = 0;
        // The failing listener is added before the counting one, so a count of 1 shows that its
        // exception did not end the invocation.
        e.AddListener(() => throw new InvalidOperationException("boom"));
        e.AddListener(() => ran++);
        e.Invoke();
        Assert.Equal(1, ran);
        Assert.Contains(fx.Errors, t => t.Contains("boom", StringComparison.Ordinal));
    }
}
