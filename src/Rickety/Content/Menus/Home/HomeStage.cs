using System.Numerics;
using Rickety.Content.Scenes;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Splines;
using Rickety.Level;
using Rickety.Widgets;

namespace Rickety.Content.Menus.Home;

/// <summary>
/// The world behind the home screen: sky, sun and hills, a strip of meadow road across the whole view, and
/// the two marks the show's riders start from, one at each end.
/// </summary>
public static class HomeStage
{
    /// <summary>Height of the road's surface: low in the view, so the crash plays under the buttons.</summary>
    public const float RoadTop = -3.7f;

    /// <summary>How far each mark stands from the middle: the riders come in from the edges of a wide screen.</summary>
    public const float MarkOffset = 10f;

    /// <summary>Half the road's length: past the edges of the widest screen the canvas allows.</summary>
    private const float RoadHalfLength = 24f;

    public static (Transform Left, Transform Right) Build()
    {
        ScreenCamera.Create(WidgetPalette.Sky);
        SpriteRenderer.Create("Sky", Vector3.Zero, BackdropArt.Sky(), "Sky");
        SpriteRenderer.Create("Sun", new Vector3(6.8f, 1.6f, 0), BackdropArt.Sun(), "Sky");
        SpriteRenderer.Create("Far hills", new Vector3(0, -2.6f, 0), BackdropArt.Hills(WidgetPalette.HillFar, 1.6f, 1.2f), "Background");
        SpriteRenderer.Create("Near hills", new Vector3(0, -3.4f, 0), BackdropArt.Hills(WidgetPalette.HillNear, 0.9f, 3.4f), "Background").sortingOrder = 1;
        Road();
        return (Mark("Left mark", -MarkOffset), Mark("Right mark", MarkOffset));
    }

    private static void Road()
    {
        var template = Resources.Load(MapGenerator.TemplateFolder + MapObjectType.RoadDefault);
        if (template is null)
            return;
        var road = EngineObject.Instantiate(template);
        road.name = "Road";
        var spline = new Spline { isOpenEnded = true };
        spline.AddPoint(new Vector3(-RoadHalfLength, RoadTop, 0));
        spline.AddPoint(new Vector3(RoadHalfLength, RoadTop, 0));
        road.GetComponent<SpriteShapeController>()!.spline = spline;
    }

    /// <summary>A rider starts just above the road, so it settles onto its wheels.</summary>
    private static Transform Mark(string name, float x)
    {
        var mark = new GameObject(name);
        mark.transform.position = new Vector3(x, RoadTop + 0.1f, 0);
        return mark.transform;
    }
}
