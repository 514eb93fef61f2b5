using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Widgets;

/// <summary>
/// Puts the renderers of an object (and with <see cref="recursive"/> of everything under it, inactive
/// ones too) on a named sorting layer at an order, so effects and sprites draw where they should.
/// </summary>
public sealed class SortingLayerSetter : Component
{
    public string _layerName = "Default";
    public int _orderInLayer;
    public bool recursive;
    public bool waitForRenderer;

    public string LayerName
    {
        get => _layerName;
        set
        {
            _layerName = value;
            _SetLayer(_layerName, _orderInLayer);
        }
    }

    public int OrderInLayer
    {
        get => _orderInLayer;
        set
        {
            _orderInLayer = value;
            _SetLayer(_layerName, _orderInLayer);
        }
    }

    protected override void Awake()
    {
        if (GetComponent<Renderer>() is { } own)
            _layerName = own.sortingLayerName;
        _SetLayer(LayerName, OrderInLayer);
    }

    protected override void Update()
    {
        if (!waitForRenderer || GetComponent<Renderer>() is null)
            return;
        _SetLayer(LayerName, OrderInLayer);
        enabled = false;
    }

    public void _SetLayer(string layerName, int orderInLayer)
    {
        var renderers = recursive ? GetComponentsInChildren<Renderer>(includeInactive: true) : GetComponents<Renderer>();
        foreach (var r in renderers)
        {
            r.sortingLayerName = layerName;
            r.sortingOrder = orderInLayer;
        }
    }
}
