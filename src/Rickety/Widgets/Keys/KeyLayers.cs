using System.Runtime.CompilerServices;
using Rickety.Engine;

namespace Rickety.Widgets.Keys;

/// <summary>
/// The keys' state in one running engine: the open layers in the order they opened (the last is on top),
/// the frame whose key press a layer has already taken, and the axes' directions of the frame before.
/// </summary>
internal sealed class KeyLayers
{
    private static readonly ConditionalWeakTable<EngineRuntime, KeyLayers> Table = new();

    private readonly List<KeyLayer> _open = new();
    private int _takenFrame = -1;
    private int _stepFrame = -1;
    private (int X, int Y) _heldBefore;
    private (int X, int Y) _step;

    public static KeyLayers Current => Table.GetValue(EngineRuntime.Require(), static _ => new KeyLayers());

    public KeyLayer? Top => _open.Count > 0 ? _open[^1] : null;

    /// <summary>Whether a layer took this frame's keys: the layer it closed, opened or uncovered waits for the next press.</summary>
    public bool TakenThisFrame => _takenFrame == Time.frameCount;

    public void Open(KeyLayer layer)
    {
        _open.Remove(layer);
        _open.Add(layer);
    }

    public void Close(KeyLayer layer) => _open.Remove(layer);

    public void Take() => _takenFrame = Time.frameCount;

    /// <summary>This frame's step, worked out once a frame: an axis counts when it newly points a way, the shoulders on their press.</summary>
    public (int X, int Y) Step((int X, int Y) held, int shoulder)
    {
        var frame = Time.frameCount;
        if (frame == _stepFrame)
            return _step;
        // After frames nobody asked about, what is held now was pressed then: it is no new step.
        if (_stepFrame != frame - 1)
            _heldBefore = held;
        _stepFrame = frame;
        var x = held.X != _heldBefore.X ? held.X : 0;
        var y = held.Y != _heldBefore.Y ? held.Y : 0;
        _heldBefore = held;
        _step = (x != 0 ? x : shoulder, y);
        return _step;
    }
}
