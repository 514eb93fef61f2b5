using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;

namespace Rickety.DevScenes.Gallery;

/// <summary>Sizes the camera so one world unit always spans the same canvas units, whatever the window's shape.</summary>
public sealed class CameraFitsCanvas : Component
{
    public Canvas? canvas;

    public float canvasUnitsPerWorldUnit = 100;

    protected override void LateUpdate()
    {
        if (canvas is null || GetComponent<Camera>() is not { } camera)
            return;
        var size = canvas.size.Y / (2 * canvasUnitsPerWorldUnit);
        if (camera.orthographicSize != size)
            camera.orthographicSize = size;
    }
}
