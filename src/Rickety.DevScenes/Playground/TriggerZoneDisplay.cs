/*
 * Turns trigger callbacks into counters, a tint and a line of text. The callbacks only record what
 * happened, through shared counters, flash state and a dirty mark; Update does the drawing, so
 * several notices between two frames cost one text rebuild.
 */
using System.Globalization;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;

namespace Rickety.DevScenes.Playground;

/// <summary>
/// Shows what a trigger hears: it flashes green on an enter and red on an exit, glows while something is
/// inside, and its label counts the enters, stays and exits and the colliders inside.
/// </summary>
public sealed class TriggerZoneDisplay : Component
{
    public SpriteRenderer? zone;
    public TextRenderer? label;
    public Color idle = new(0.45f, 0.7f, 1f, 0.8f);
    public Color inside = new(0.4f, 0.95f, 0.45f, 0.9f);
    public Color entered = new(0.2f, 1f, 0.3f, 0.95f);
    public Color exited = new(1f, 0.35f, 0.3f, 0.95f);

    private int _enters;
    private int _stays;
    private int _exits;
    private int _inside;
    private Color _flash;
    private float _flashLeft;
    /// <summary>
    /// Starts true so that the first Update writes the zero counts before anything has entered.
    /// </summary>
    private bool _dirty = true;

    public int Enters => _enters;

    public int Stays => _stays;

    public int Exits => _exits;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        _enters++;
        _inside++;
        Flash(entered);
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        _stays++;
        _dirty = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        _exits++;
        // Counts colliders, not objects, so a vehicle with several adds several. The floor of 0
        // keeps an unmatched exit from making it negative.
        _inside = Math.Max(0, _inside - 1);
        Flash(exited);
    }

    protected override void Update()
    {
        if (zone != null)
        {
            var rest = _inside > 0 ? inside : idle;
            _flashLeft = MathF.Max(0, _flashLeft - Time.deltaTime);
            // Fades from the flash colour to the resting one over 0.35 seconds; with 0.175 left
            // the two mix half and half.
            zone.color = Color.Lerp(rest, _flash, _flashLeft / 0.35f);
        }
        if (_dirty && label != null)
        {
            label.text = string.Create(CultureInfo.InvariantCulture, $"inside {_inside}   enter {_enters}   stay {_stays}   exit {_exits}");
            _dirty = false;
        }
    }

    private void Flash(Color color)
    {
        _flash = color;
        _flashLeft = 0.35f;
        _dirty = true;
    }
}
