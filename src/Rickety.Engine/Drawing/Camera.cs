using System.Numerics;

namespace Rickety.Engine.Drawing;

/// <summary>What a camera does to its view before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills its view with the background colour before drawing.</summary>
    SolidColor,

    /// <summary>Draws over what earlier cameras drew.</summary>
    Nothing,
}

/// <summary>
/// An orthographic camera looking down −z at its object's x and y. <see cref="orthographicSize"/> is half
/// the height of the view in world units. Screen points are in pixels with the origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float orthographicSize = 5f;
    /// <summary>Colour the view is filled with when <see cref="clearFlags"/> is <see cref="CameraClearFlags.SolidColor"/>.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Whether the camera fills its view before drawing or draws over what is there.</summary>
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    /// <summary>Bit mask of the layers this camera draws.</summary>
    public int cullingMask = -1;

    /// <summary>Cameras draw in rising depth.</summary>
    public float depth;

    /// <summary>Where the camera draws; null draws to the screen. The interface toolkit supplies render targets.</summary>
    public IRenderTarget? targetTexture;

    /// <summary>The camera tagged "MainCamera", or else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            var enabled = EngineRuntime.Current?.Drawing.enabledCameras;
            if (enabled is null)
                return null;
            foreach (var c in enabled)
            {
                if (c.CompareTag("MainCamera"))
                    return c;
            }
            return enabled.Count > 0 ? enabled[0] : null;
        }
    }

    /// <summary>Every enabled camera, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> allCameras => (IReadOnlyList<Camera>?)EngineRuntime.Current?.Drawing.enabledCameras ?? [];

    /// <summary>Width of the camera's surface in pixels (its render target, or the screen).</summary>
    public int pixelWidth => targetTexture?.width ?? EngineRuntime.Require().Renderer.Width;

    /// <summary>Height of the camera's surface in pixels (its render target, or the screen).</summary>
    public int pixelHeight => targetTexture?.height ?? EngineRuntime.Require().Renderer.Height;

    /// <summary>Width over height of the camera's surface.</summary>
    public float aspect => pixelHeight == 0 ? 1 : (float)pixelWidth / pixelHeight;

    /// <summary>Pixels per world unit at the current orthographic size.</summary>
    public float PixelsPerUnit => pixelHeight / (2f * MathF.Max(orthographicSize, 1e-4f));

    /// <summary>World to pixels with the origin at the top left and y down, as the backend draws.</summary>
    public Matrix3x2 WorldToDrawMatrix()
    {
        var ppu = PixelsPerUnit;
        var p = transform.position;
        return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(pixelWidth / 2f, pixelHeight / 2f);
    }

    /// <summary>World point to screen pixels (origin bottom left); z keeps the world z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var ppu = PixelsPerUnit;
        var p = transform.position;
        return new Vector3((world.X - p.X) * ppu + pixelWidth / 2f, (world.Y - p.Y) * ppu + pixelHeight / 2f, world.Z);
    }

    /// <summary>Screen pixels (origin bottom left) to a world point; z is taken from the screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ppu = PixelsPerUnit;
        var p = transform.position;
        return new Vector3((screen.X - pixelWidth / 2f) / ppu + p.X, (screen.Y - pixelHeight / 2f) / ppu + p.Y, screen.Z);
    }

    /// <summary>Joins the cameras that draw each frame.</summary>
    protected internal override void OnEnable() => EngineRuntime.Require().Drawing.enabledCameras.Add(this);

    /// <summary>Leaves the cameras that draw each frame.</summary>
    protected internal override void OnDisable() => EngineRuntime.Current?.Drawing.enabledCameras.Remove(this);
}

/// <summary>A surface a camera can draw into instead of the screen (the interface toolkit's render texture).</summary>
public interface IRenderTarget
{
    /// <summary>Width of the surface in pixels.</summary>
    int width { get; }

    /// <summary>Height of the surface in pixels.</summary>
    int height { get; }
}
