/*
 * Draws the four status texts of an AdManager as a screen overlay. The constructor registers it
 * with the engine's drawing, and Remove takes it off again.
 */
using System.Numerics;
using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Services.Advertising;

/// <summary>The advertising debug lines, stacked up from the bottom edge of the screen.</summary>
internal sealed class AdDebugText : IScreenOverlay
{
    private readonly AdManager _ads;

    public AdDebugText(AdManager ads)
    {
        _ads = ads;
        EngineRuntime.Require().Drawing.AddOverlay(this);
    }

    public int OverlayOrder => 9_000;

    public void Remove() => EngineRuntime.Current?.Drawing.RemoveOverlay(this);

    public void DrawOverlay(DrawContext context)
    {
        var h = context.Renderer.Height;
        var size = 2 * h / 100;
        Line(context, _ads.rewardedVideoMessage, h, 1.5f, size);
        Line(context, _ads.interstitialMessage, h, 2.5f, size);
        Line(context, _ads.bannerMessage, h, 3.5f, size);
        Line(context, _ads.message, h, 4.5f, size);
    }

    /// <summary>
    /// At a screen height of 1000 the size is 20, so k 1.5 gives y 970 and k 2.5 gives 950: the
    /// lines sit one text size apart.
    /// </summary>
    private static void Line(DrawContext context, string text, int h, float k, int size)
    {
        if (text.Length > 0)
            context.Renderer.DrawText(text, new Vector2(0, h + h * -k * 2 / 100f), size, Color.white);
    }
}
