using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tweening;

namespace Rickety.Vehicle.Cameras;

/// <summary>Fits the camera so a fixed number of world units is visible across (or up and down), whatever the screen's shape.</summary>
public sealed class CameraScaler : Component
{
    private const float FitSeconds = 0.5f;

    public Camera? _mainCamera;
    public bool _useWidth = true;
    public float _widthCamera = 6;
    public float _heightCamera = 6;
    public bool _isUpdate = true;

    public float SizeCamera => _useWidth ? _widthCamera : _heightCamera;

    public void SetSize(float size)
    {
        if (_useWidth)
            _widthCamera = size;
        else
            _heightCamera = size;
        _isUpdate = true;
    }

    /// <summary>The camera's view at z 0: centre, width and height in world units.</summary>
    public static (Vector2 Center, Vector2 Size) OrthographicBounds(Camera camera)
    {
        var height = camera.orthographicSize * 2;
        var width = (float)Screen.width / Screen.height * height;
        var p = camera.transform.position;
        return (new Vector2(p.X, p.Y), new Vector2(width, height));
    }

    protected override void Update()
    {
        if (!_isUpdate)
            return;
        _isUpdate = false;
        if (_mainCamera == null)
            return;
        var (_, size) = OrthographicBounds(_mainCamera);
        var wanted = _useWidth ? _widthCamera : _heightCamera;
        var current = _useWidth ? size.X : size.Y;
        if (current <= 0)
            return;
        var target = wanted / current * _mainCamera.orthographicSize;
        Tweens.Kill(_mainCamera);
        Tweens.OrthoSize(_mainCamera, target, FitSeconds).SetUpdate(true);
    }
}
