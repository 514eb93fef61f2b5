/*
 * Averages the frame rate over windows of at least half a second and writes it to the text
 * renderer on the same object.
 */
using System.Globalization;
using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.DevScenes.Sandbox;

/// <summary>Shows the frames per second of real time, refreshed twice a second.</summary>
public sealed class FrameRateLabel : Component
{
    private const float RefreshSeconds = 0.5f;

    private TextRenderer? _text;
    private float _elapsed;
    private int _frames;

    protected override void Awake() => _text = GetComponent<TextRenderer>();

    protected override void Update()
    {
        _elapsed += Time.unscaledDeltaTime;
        _frames++;
        if (_elapsed < RefreshSeconds || _text is null)
            return;
        // Divides by the time really elapsed, not the nominal half second: 33 frames in 0.55
        // seconds give 60.
        _text.text = string.Create(CultureInfo.InvariantCulture, $"{_frames / _elapsed:0} fps");
        _elapsed = 0;
        _frames = 0;
    }
}
