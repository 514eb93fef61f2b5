using System.Numerics;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tests.Support;
using Rickety.Engine.UI;

namespace Rickety.Engine.Tests.UI;

/// <summary>Builds small interfaces for tests and drives the pointer frame by frame (1920 × 1080 headless, so canvas units are pixels).</summary>
internal static class UiTestKit
{
    public static Canvas Canvas()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return new GameObject("Canvas").AddComponent<Canvas>();
    }

    /// <summary>An element whose lower-left corner is at (x, y) of its parent's lower-left corner.</summary>
    public static RectTransform Box(Transform parent, string name, float x, float y, float w, float h)
        => UiObjects.Box(parent, name, x, y, w, h);

    public static Image ImageBox(Transform parent, string name, float x, float y, float w, float h)
    {
        var image = Box(parent, name, x, y, w, h).gameObject.AddComponent<Image>();
        image.color = Color.white;
        return image;
    }

    public static void MoveTo(this EngineFixture fx, float x, float y)
    {
        fx.Runtime.Input.PointerPosition = new Vector2(x, y);
        fx.Frame();
    }

    public static void Press(this EngineFixture fx, float x, float y, int button = 0)
    {
        fx.Runtime.Input.PointerPosition = new Vector2(x, y);
        fx.Runtime.Input.SetButton(button, true);
        fx.Frame();
    }

    public static void Release(this EngineFixture fx, float x, float y, int button = 0)
    {
        fx.Runtime.Input.PointerPosition = new Vector2(x, y);
        fx.Runtime.Input.SetButton(button, false);
        fx.Frame();
    }

    public static void Click(this EngineFixture fx, float x, float y, int button = 0)
    {
        fx.Press(x, y, button);
        fx.Release(x, y, button);
    }
}
