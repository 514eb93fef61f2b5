/*
 * Shows a ready-made list of scores until the player closes it. LocalGameServices registers it as
 * both overlay and frame service: Tick reads the closing input, DrawOverlay paints, and both do
 * nothing while Showing is null. Lines are painted in the order given with the ranks they carry,
 * so the caller must sort and number them before Show.
 */
using System.Globalization;
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Platform;

/// <summary>The local game services' leaderboard screen: the lines, best first, and a close button.</summary>
internal sealed class LocalLeaderboardOverlay(EngineRuntime runtime) : IScreenOverlay, IFrameService
{
    private static readonly Color Dim = new(0.05f, 0.06f, 0.1f, 0.85f);
    private static readonly Color Card = Color.Hex("#1D3557");
    private static readonly Color Row = Color.Hex("#264B73");
    private static readonly Color Mine = Color.Hex("#E9C46A");
    private static readonly Color CloseColour = Color.Hex("#E63946");

    private readonly OverlayPainter _paint = new();
    private GameScore[] _lines = [];
    private int _shownFrame = -1;

    public string? Showing { get; private set; }

    /// <summary>
    /// Above the advert's 10_000 and the store's 10_001, so the three screens never share an order
    /// value.
    /// </summary>
    public int OverlayOrder => 10_002;

    /// <summary>
    /// A call while the screen is up simply replaces the board and its lines. The array is kept,
    /// not copied.
    /// </summary>
    public void Show(string leaderboardId, GameScore[] lines)
    {
        Showing = leaderboardId;
        _lines = lines;
        _shownFrame = runtime.Clock.FrameCount;
        runtime.Input.GameInputBlocked = true;
    }

    public void Close()
    {
        Showing = null;
        runtime.Input.GameInputBlocked = false;
    }

    public void Tick(float realDeltaTime)
    {
        if (Showing is null)
            return;
        var input = runtime.Input;
        var r = runtime.Renderer;
        if (OverlayKeys.Cancel(runtime, _shownFrame) || (input.ButtonDown(0) && CloseBox(r.Width, r.Height).ContainsPointer(input.PointerPosition, r.Height)))
            Close();
    }

    public void DrawOverlay(DrawContext context)
    {
        if (Showing is null)
            return;
        float w = context.Renderer.Width, h = context.Renderer.Height;
        var unit = OverlayPainter.Unit(w, h);
        _paint.Fill(context, new PixelBox(0, 0, w, h), Dim);
        var card = new PixelBox(w / 2 - unit * 4.5f, h / 2 - unit * 4, unit * 9, unit * 8);
        _paint.Fill(context, card, Card);
        OverlayPainter.Label(context, "Leaderboard - stars won", card with { H = unit * 1.2f }, unit * 0.5f, Color.white);
        // Eight rows are what the card holds: the eighth ends at 1.3 + 7 × 0.8 + 0.7 = 7.6 of its
        // 8 units, and a ninth would end at 8.4. LoadScores gives at most five, the four rivals
        // and the player.
        for (var i = 0; i < _lines.Length && i < 8; i++)
        {
            var line = _lines[i];
            var row = new PixelBox(card.X + unit * 0.4f, card.Y + unit * (1.3f + i * 0.8f), card.W - unit * 0.8f, unit * 0.7f);
            // The player's line is known only by the name LoadScores gives it, so that text must
            // stay the same in both places.
            var you = line.playerName == "You";
            _paint.Fill(context, row, you ? Mine : Row);
            var ink = you ? Card : Color.white;
            OverlayPainter.Text(context, line.rank.ToString(CultureInfo.InvariantCulture), row.X + unit * 0.3f, row.Y + unit * 0.15f, unit * 0.4f, ink);
            OverlayPainter.Text(context, line.playerName, row.X + unit * 1.2f, row.Y + unit * 0.15f, unit * 0.4f, ink);
            var score = line.value.ToString(CultureInfo.InvariantCulture);
            // Right-aligned by subtracting the measured width, which holds only while the text is
            // measured at the size it is drawn, 0.4 units.
            OverlayPainter.Text(context, score, row.X + row.W - unit * 0.3f - context.Renderer.MeasureText(score, unit * 0.4f), row.Y + unit * 0.15f, unit * 0.4f, ink);
        }
        var close = CloseBox(w, h);
        _paint.Fill(context, close, CloseColour);
        OverlayPainter.Label(context, "Close", close, unit * 0.4f, Color.white);
    }

    /// <summary>
    /// Tick and DrawOverlay both take the button from here, so the painted box is the one that
    /// answers. It spans 3.1 to 3.8 units below the centre, inside the card's lower edge at 4.
    /// </summary>
    private static PixelBox CloseBox(float w, float h)
    {
        var unit = OverlayPainter.Unit(w, h);
        return new PixelBox(w / 2 - unit * 1.2f, h / 2 + unit * 3.1f, unit * 2.4f, unit * 0.7f);
    }
}
