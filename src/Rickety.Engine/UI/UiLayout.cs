namespace Rickety.Engine.UI;

/// <summary>Walks a canvas's tree, parents first: layout groups place their children, then each rectangle follows its anchors.</summary>
internal static class UiLayout
{
    public static void Run(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return;
        if (t is RectTransform rt)
            rt.Sync();
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup group && group.isActiveAndEnabled)
                group.Arrange();
        }
        var children = t.children;
        for (var i = 0; i < children.Count; i++)
            Run(children[i]);
    }
}
