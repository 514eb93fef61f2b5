using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.App;

/// <summary>
/// Tells the player, once a run, that progress cannot be saved (a read-only or full data folder): a strip
/// at the top of the screen with the reason, shown for <see cref="ShowSeconds"/> of real time, so a paused
/// game shows it too. The log has the same line once; later failures say nothing more.
/// </summary>
public class SaveNotice : Component
{
    public const float ShowSeconds = 8;

    public GameObject? panel;
    public Text? message;

    private bool _told;
    private float _left;

    protected override void Update()
    {
        if (!_told && EngineRuntime.Current?.Saves.Problem is { } problem)
        {
            _told = true;
            _left = ShowSeconds;
            if (message != null)
                message.text = problem;
            panel?.SetActive(true);
            return;
        }
        if (_left <= 0)
            return;
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0)
            panel?.SetActive(false);
    }
}
