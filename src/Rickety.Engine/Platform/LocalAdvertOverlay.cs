/*
 * Runs one advert at a time on screen, from Present to Close, with a null Advert meaning that
 * nothing is up. The network's Tick calls Tick here after it has dealt with due loads; this counts
 * Elapsed and looks for the closing input, while DrawOverlay paints from the same state. Close
 * hands Elapsed back to the advert, and that number alone decides whether a rewarded video pays
 * out. Sizes are multiples of one unit computed from the screen size, so the clickable box and the
 * painted one agree only while both come from CloseButton.
 */
using System.Globalization;
using System.Numerics;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Platform;

/// <summary>
/// Draws the advert on screen over everything: our own "other games" card for an interstitial, a
/// countdown for a rewarded video, and a close button. It takes the pointer and Escape (a gamepad's B) while shown.
/// </summary>
internal sealed class LocalAdvertOverlay(EngineRuntime runtime, LocalAdvertNetwork network) : IScreenOverlay
{
    private static readonly Color Dim = new(0.05f, 0.06f, 0.1f, 0.92f);
    private static readonly Color Card = Color.Hex("#F1FAEE");
    private static readonly Color Accent = Color.Hex("#E63946");
    private static readonly Color Ink = Color.Hex("#1D3557");
    /// <summary>
    /// DrawGames uses these as tiles, and DrawFilm reuses them as sky (0), cart (1) and ground (2),
    /// so a change of colour or order shows in both.
    /// </summary>
    private static readonly Color[] Tiles = [Color.Hex("#457B9D"), Color.Hex("#F4A261"), Color.Hex("#2A9D8F")];
    private static readonly string[] Games = ["Wobbly Wheels", "Crate Stacker", "Goat Rally"];

    private readonly OverlayPainter _paint = new();
    private int _presentedFrame = -1;

    public LocalAdvert? Advert { get; private set; }

    /// <summary>
    /// Close leaves this value standing; only Present sets it back to zero.
    /// </summary>
    public float Elapsed { get; private set; }

    public int OverlayOrder => 10_000;

    public void Present(LocalAdvert advert)
    {
        Advert = advert;
        Elapsed = 0;
        _presentedFrame = runtime.Clock.FrameCount;
    }

    /// <summary>
    /// The advert is taken off and input released before Closed raises its events, so a handler
    /// that presents another advert is not undone by the rest of this method, and a nested Close
    /// returns at once.
    /// </summary>
    public void Close()
    {
        if (Advert is not { } advert)
            return;
        Advert = null;
        runtime.Input.GameInputBlocked = false;
        advert.Closed(Elapsed);
    }

    public void Tick(float realDeltaTime)
    {
        if (Advert is null)
            return;
        // Time is added before the close check, so the closing frame counts: with 5 s needed, 4.99
        // + 0.02 reaches 5.01 and a close in that same frame still earns the reward.
        Elapsed += realDeltaTime;
        var input = runtime.Input;
        // Set again every frame because the store and leaderboard overlays clear this same flag
        // when they close, which would otherwise let input through behind a running advert.
        input.GameInputBlocked = true;
        var r = runtime.Renderer;
        if (OverlayKeys.Cancel(runtime, _presentedFrame) || (input.ButtonDown(0) && CloseButton(r.Width, r.Height).ContainsPointer(input.PointerPosition, r.Height)))
            Close();
    }

    public void DrawOverlay(DrawContext context)
    {
        if (Advert is not { } advert)
            return;
        var r = context.Renderer;
        float w = r.Width, h = r.Height;
        _paint.Fill(context, new PixelBox(0, 0, w, h), Dim);
        var unit = OverlayPainter.Unit(w, h);
        // The card is 12 by 6.8 units around the screen's centre; CloseButton repeats the half
        // sizes 6 and 3.4, so they must change together.
        var card = new PixelBox(w / 2 - unit * 6, h / 2 - unit * 3.4f, unit * 12, unit * 6.8f);
        _paint.Fill(context, card, Card);
        var close = CloseButton(r.Width, r.Height);
        _paint.Fill(context, close, Accent);
        OverlayPainter.Label(context, "X", close, close.H * 0.7f, Color.white);
        if (advert.IsVideo)
            DrawVideo(context, card, unit);
        else
            DrawGames(context, card, unit);
    }

    private void DrawGames(DrawContext context, PixelBox card, float unit)
    {
        OverlayPainter.Text(context, "More games from our studio", card.X + unit * 0.6f, card.Y + unit * 0.5f, unit * 0.6f, Ink);
        // Games needs an entry for each tile. Tiles start 0.6, 4.4 and 8.2 units into the card, so
        // the last ends at 11.6 of its 12.
        for (var i = 0; i < Tiles.Length; i++)
        {
            var x = card.X + unit * (0.6f + i * 3.8f);
            _paint.Fill(context, new PixelBox(x, card.Y + unit * 1.7f, unit * 3.4f, unit * 3.4f), Tiles[i]);
            OverlayPainter.Text(context, Games[i], x + unit * 0.2f, card.Y + unit * 5.4f, unit * 0.4f, Ink);
        }
    }

    private void DrawVideo(DrawContext context, PixelBox card, float unit)
    {
        var total = network.Settings.VideoSeconds;
        // Uses the same comparison and setting as LocalRewardedVideo.Closed, so the text matches
        // what closing would grant, even when VideoSeconds is changed during the video.
        var done = Elapsed >= total;
        OverlayPainter.Text(context, "Rickety Ride - the rally video", card.X + unit * 0.6f, card.Y + unit * 0.5f, unit * 0.6f, Ink);
        DrawFilm(context, new PixelBox(card.X + unit * 0.6f, card.Y + unit * 1.6f, unit * 10.8f, unit * 3.2f), unit);
        // The floor of 0.01 prevents a division by zero when VideoSeconds is 0, and the clamp
        // keeps the bar full once the video is over. At 2 s of 5 it is 0.4 of 10.8, or 4.32 units.
        var barWidth = unit * 10.8f * Math.Clamp(Elapsed / MathF.Max(total, 0.01f), 0, 1);
        _paint.Fill(context, new PixelBox(card.X + unit * 0.6f, card.Y + unit * 5.1f, unit * 10.8f, unit * 0.3f), Color.gray);
        _paint.Fill(context, new PixelBox(card.X + unit * 0.6f, card.Y + unit * 5.1f, barWidth, unit * 0.3f), Accent);
        // Rounding up means the countdown never reads 0 while the reward is unearned: 4.2 s of 5
        // leaves 0.8 and shows 1.
        var line = done
            ? "Reward earned! Close to collect it."
            : string.Create(CultureInfo.InvariantCulture, $"Reward in {MathF.Ceiling(total - Elapsed):0} s - closing now gives nothing");
        OverlayPainter.Text(context, line, card.X + unit * 0.6f, card.Y + unit * 5.7f, unit * 0.45f, Ink);
    }

    /// <summary>The video itself: a little cart rolling over a hill, round and round.</summary>
    private void DrawFilm(DrawContext context, PixelBox screen, float unit)
    {
        _paint.Fill(context, screen, Tiles[0]);
        _paint.Fill(context, screen with { Y = screen.Y + screen.H * 0.7f, H = screen.H * 0.3f }, Tiles[2]);
        // The position wraps every screen width plus 2 units, here 12.8 units at 3 units a second,
        // so a lap takes about 4.3 s and begins 2 units left of the screen.
        var x = screen.X + (Elapsed * unit * 3 % (screen.W + unit * 2)) - unit * 2;
        var hop = MathF.Abs(MathF.Sin(Elapsed * 4)) * unit * 0.4f;
        var bodyY = screen.Y + screen.H * 0.7f - unit * 0.9f - hop;
        // Nothing clips the drawing, so the box itself is kept inside the film: it waits at the
        // left edge while x is still outside, and narrows at the right. With x at 10 of 10.8
        // units, 0.8 of its 1.6 remains.
        var body = new PixelBox(MathF.Max(screen.X, x), bodyY, MathF.Min(unit * 1.6f, screen.X + screen.W - MathF.Max(screen.X, x)), unit * 0.6f);
        if (body.W > 0)
            _paint.Fill(context, body, Tiles[1]);
    }

    /// <summary>
    /// Measured from the screen's centre to the card's top right corner, 0.1 unit inside both
    /// edges.
    /// </summary>
    private static PixelBox CloseButton(float width, float height)
    {
        var unit = OverlayPainter.Unit(width, height);
        return new PixelBox(width / 2 + unit * 6 - unit * 0.9f, height / 2 - unit * 3.4f + unit * 0.1f, unit * 0.8f, unit * 0.8f);
    }
}
