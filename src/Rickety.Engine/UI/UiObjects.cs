using System.Numerics;

namespace Rickety.Engine.UI;

/// <summary>Small helpers for making interface objects in code.</summary>
public static class UiObjects
{
    /// <summary>The object's rectangle transform, put in place of its plain transform if it has none yet.</summary>
    public static RectTransform RectOf(GameObject go)
        => go.transform as RectTransform ?? go.AddComponent<RectTransform>();

    /// <summary>A new interface element under <paramref name="parent"/> with a rectangle transform.</summary>
    public static RectTransform Create(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.layer = parent.gameObject.layer;
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A new element whose lower-left corner is at (x, y) from its parent's lower-left corner, w × h units.</summary>
    public static RectTransform Box(Transform parent, string name, float x, float y, float w, float h)
    {
        var rt = Create(name, parent);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A new interface element (centred on its parent) carrying a new component.</summary>
    public static T Create<T>(string name, Transform parent) where T : Component, new()
        => Create(name, parent).gameObject.AddComponent<T>();
}
