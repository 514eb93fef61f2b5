using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>
/// A component that draws in the world. Cameras draw the enabled renderers on their culling layers, sorted
/// by sorting layer, then order in layer, then the order they were enabled in.
/// </summary>
public abstract class Renderer : Component
{
    [SerializeField]
    private string _sortingLayerName = "Default";

    internal long drawSequence;
    internal int sortingRank;

    /// <summary>Name of the sorting layer the renderer draws in; unknown names draw with "Default".</summary>
    public string sortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            sortingRank = SortingLayers.Rank(value);
        }
    }

    /// <summary>Order within the sorting layer: higher draws later, over lower.</summary>
    public int sortingOrder;

    /// <summary>The pose to draw at: the transform's, unless a physics body supplies one between steps.</summary>
    protected Matrix3x2 DrawMatrix => EngineRuntime.Current?.PoseSource?.DrawPose(transform) ?? DrawContext.To2D(transform.localToWorldMatrix);

    /// <summary>Draws the renderer with the current camera's projection.</summary>
    public abstract void Draw(DrawContext context);

    /// <summary>Joins the renderers that cameras draw.</summary>
    protected internal override void OnEnable() => EngineRuntime.Require().Drawing.Add(this);

    /// <summary>Leaves the renderers that cameras draw.</summary>
    protected internal override void OnDisable() => EngineRuntime.Current?.Drawing.Remove(this);
}

/// <summary>Supplies the pose an object is drawn at between physics steps (the physics layer interpolates).</summary>
public interface IPoseSource
{
    /// <summary>The local-to-world pose to draw <paramref name="transform"/> at, or null to use the transform's own.</summary>
    Matrix3x2? DrawPose(Transform transform);
}
