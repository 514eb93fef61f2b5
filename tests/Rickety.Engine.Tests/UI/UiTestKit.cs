using Rickety.Engine.Drawing;
using Rickety.Engine.UI;

namespace Rickety.Engine.Tests.UI;

/// <summary>Builds small interfaces for tests (1920 × 1080 headless, so canvas units are pixels); the pointer is driven with <see cref="Rickety.Testing.PointerDriving"/>.</summary>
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
}
