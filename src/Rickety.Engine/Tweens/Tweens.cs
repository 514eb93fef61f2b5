using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Tweening;

/// <summary>Makes tweens of the usual properties and stops them by target.</summary>
public static class Tweens
{
    /// <summary>When set, tweens made from now on run on real time (the game's menus use it).</summary>
    public static bool DefaultRealTime
    {
        get => EngineRuntime.Current?.TweenDefaults.RealTime ?? false;
        set => EngineRuntime.Require().TweenDefaults.RealTime = value;
    }

    /// <summary>The easing curve new tweens take.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Moves a transform to a world position over <paramref name="duration"/> seconds.</summary>
    public static Tween Move(Transform t, Vector3 to, float duration)
        => Add(new ValueTween<Vector3>(t, () => t.position, v => t.position = v, to, duration, Vector3.Lerp));

    /// <summary>Moves a transform to a local position over <paramref name="duration"/> seconds.</summary>
    public static Tween MoveLocal(Transform t, Vector3 to, float duration)
        => Add(new ValueTween<Vector3>(t, () => t.localPosition, v => t.localPosition = v, to, duration, Vector3.Lerp));

    /// <summary>Scales a transform to a local scale over <paramref name="duration"/> seconds.</summary>
    public static Tween Scale(Transform t, Vector3 to, float duration)
        => Add(new ValueTween<Vector3>(t, () => t.localScale, v => t.localScale = v, to, duration, Vector3.Lerp));

    /// <summary>Scales a transform evenly on all axes to a local scale over <paramref name="duration"/> seconds.</summary>
    public static Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to, to, to), duration);

    /// <summary>Turns to a local angle about z, in degrees.</summary>
    public static Tween Rotate(Transform t, float toDegrees, float duration)
        => Add(new ValueTween<float>(t, () => t.localAngle, v => t.localAngle = v, toDegrees, duration, Lerp));

    /// <summary>Fades a coloured thing's alpha to <paramref name="toAlpha"/> (0..1) over <paramref name="duration"/> seconds.</summary>
    public static Tween Fade(IColored target, float toAlpha, float duration)
        => Add(new ValueTween<float>(target, () => target.color.a, a => target.color = target.color with { a = a }, toAlpha, duration, Lerp));

    /// <summary>Changes a coloured thing's colour to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween Color(IColored target, Color to, float duration)
        => Add(new ValueTween<Color>(target, () => target.color, c => target.color = c, to, duration, Drawing.Color.Lerp));

    /// <summary>Changes a fill amount to <paramref name="to"/> (0..1) over <paramref name="duration"/> seconds.</summary>
    public static Tween FillAmount(IFillable target, float to, float duration)
        => Add(new ValueTween<float>(target, () => target.fillAmount, v => target.fillAmount = v, to, duration, Lerp));

    /// <summary>Zooms a camera to an orthographic size (half the view's height, in world units) over <paramref name="duration"/> seconds.</summary>
    public static Tween OrthoSize(Camera camera, float to, float duration)
        => Add(new ValueTween<float>(camera, () => camera.orthographicSize, v => camera.orthographicSize = v, to, duration, Lerp));

    /// <summary>Tweens a plain number from one value to another, handing each step to <paramref name="onUpdate"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onUpdate, object? target = null)
        => Add(new ValueTween<float>(target, from, onUpdate, to, duration, Lerp));

    /// <summary>Tweens any value through a getter and a setter.</summary>
    public static Tween To<T>(object? target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        => Add(new ValueTween<T>(target, getter, setter, end, duration, lerp));

    /// <summary>Stops every tween on the target; returns how many there were.</summary>
    public static int Kill(object target, bool complete = false) => EngineRuntime.Current?.Tweens.Kill(target, complete) ?? 0;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static Tween Add(Tween tween) => EngineRuntime.Require().Tweens.Add(tween);
}

/// <summary>Settings new tweens take.</summary>
public sealed class TweenDefaults
{
    /// <summary>Whether new tweens run on real time, unaffected by the time scale.</summary>
    public bool RealTime { get; set; }
}
