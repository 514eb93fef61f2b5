/*
 * Puts one product before the player and turns keys or clicks into a single answer.
 * LocalStore.InitiatePurchase calls Ask; Tick then calls LocalStore.Answer, which claims the
 * product through Take and tells the listener. The overlay never speaks to the listener itself, so
 * an answer given from code follows the same path as the buttons.
 */
using Rickety.Engine.Drawing;

namespace Rickety.Engine.Platform;

/// <summary>The local store's purchase confirmation: the product, its price, Buy and Cancel.</summary>
internal sealed class LocalStoreOverlay(EngineRuntime runtime, LocalStore store) : IScreenOverlay
{
    private static readonly Color Dim = new(0.05f, 0.06f, 0.1f, 0.8f);
    private static readonly Color Card = Color.Hex("#F1FAEE");
    private static readonly Color Ink = Color.Hex("#1D3557");
    private static readonly Color BuyColour = Color.Hex("#2A9D8F");
    private static readonly Color CancelColour = Color.Hex("#8D99AE");

    private readonly OverlayPainter _paint = new();
    private int _askedFrame = -1;

    public Product? Product { get; private set; }

    public int OverlayOrder => 10_001;

    public void Ask(Product product)
    {
        Product = product;
        _askedFrame = runtime.Clock.FrameCount;
        runtime.Input.GameInputBlocked = true;
    }

    /// <summary>
    /// Emptying the overlay as the product is handed over means each question is answered once: a
    /// second call gets null, and Answer stops there. It also happens before the listener is told,
    /// so a purchase started from its callback stays on screen.
    /// </summary>
    public Product? Take()
    {
        var product = Product;
        Product = null;
        runtime.Input.GameInputBlocked = false;
        return product;
    }

    public void Tick()
    {
        if (Product is null)
            return;
        var input = runtime.Input;
        var (buy, cancel) = Buttons(runtime.Renderer.Width, runtime.Renderer.Height);
        // Cancel is tested first, so it wins when both inputs arrive in one frame. The else keeps
        // it to one answer per tick; without it, a product asked for during the first answer could
        // be answered by the same input.
        if (OverlayKeys.Cancel(runtime, _askedFrame) || (input.ButtonDown(0) && cancel.ContainsPointer(input.PointerPosition, runtime.Renderer.Height)))
            store.Answer(false);
        else if (OverlayKeys.Confirm(runtime, _askedFrame) || (input.ButtonDown(0) && buy.ContainsPointer(input.PointerPosition, runtime.Renderer.Height)))
            store.Answer(true);
    }

    public void DrawOverlay(DrawContext context)
    {
        if (Product is not { } product)
            return;
        float w = context.Renderer.Width, h = context.Renderer.Height;
        var unit = OverlayPainter.Unit(w, h);
        _paint.Fill(context, new PixelBox(0, 0, w, h), Dim);
        var card = new PixelBox(w / 2 - unit * 4, h / 2 - unit * 2.2f, unit * 8, unit * 4.4f);
        _paint.Fill(context, card, Card);
        OverlayPainter.Label(context, "Confirm purchase", card with { H = unit * 1.2f }, unit * 0.5f, Ink);
        // Each text band keeps the card's left edge and width and changes only its top and height,
        // so the labels follow the card if it is moved or resized.
        OverlayPainter.Label(context, $"{product.Title} - {product.Price}", card with { Y = card.Y + unit * 1.1f, H = unit * 1f }, unit * 0.42f, Ink);
        OverlayPainter.Label(context, "Local store: nothing is charged", card with { Y = card.Y + unit * 1.9f, H = unit * 0.8f }, unit * 0.3f, CancelColour);
        var (buy, cancel) = Buttons(w, h);
        _paint.Fill(context, buy, BuyColour);
        OverlayPainter.Label(context, "Buy", buy, unit * 0.45f, Color.white);
        _paint.Fill(context, cancel, CancelColour);
        OverlayPainter.Label(context, "Cancel", cancel, unit * 0.45f, Color.white);
    }

    /// <summary>
    /// Shared by Tick and DrawOverlay so that clicks land on what is painted. Cancel spans 3.5 to
    /// 0.3 units left of the centre and Buy mirrors it on the right; both end 1.8 below the centre,
    /// within the card's 2.2.
    /// </summary>
    private static (PixelBox Buy, PixelBox Cancel) Buttons(float w, float h)
    {
        var unit = OverlayPainter.Unit(w, h);
        var y = h / 2 + unit * 0.8f;
        return (new PixelBox(w / 2 + unit * 0.3f, y, unit * 3.2f, unit * 1f), new PixelBox(w / 2 - unit * 3.5f, y, unit * 3.2f, unit * 1f));
    }
}
