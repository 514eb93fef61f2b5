using Rickety.Data.Bindings;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Widgets.Bindings;

namespace Rickety.Play;

/// <summary>
/// Shows "Press R to restart" (naming the first key bound to restart) once a running play has gone no further for a while: a vehicle stuck on its back
/// or wedged in a gap ends alive, and nothing else would end the play.
/// </summary>
public sealed class StuckHint : Component
{
    /// <summary>Seconds without progress before the hint shows.</summary>
    public const float StuckSeconds = 5f;

    /// <summary>How much further (world units) the vehicle must get to count as progress.</summary>
    private const float ProgressStep = 0.25f;

    public GameObject? _hint;
    public Text? _text;

    private float _furthest = float.MinValue;
    private float _progressAt;

    protected override void Start()
    {
        _hint?.SetActive(false);
        if (_text != null)
            _text.text = Wording();
    }

    /// <summary>The hint names the restart key the player has; with none bound, the on-screen button.</summary>
    public static string Wording()
    {
        for (var slot = 0; slot < BindingSlots.Count; slot++)
            if (ControlBindings.Get(ControlAction.Restart, slot) is var key and not Key.None)
                return $"Press {KeyNames.Of(key)} to restart";
        return "Tap the restart button";
    }

    protected override void Update()
    {
        var game = GameManager.Instance;
        var car = game?.GetActiveCar();
        if (game is null || car == null || !game.Running || game.PlaySeconds <= 0)
        {
            _hint?.SetActive(false);
            return;
        }
        var x = car.transform.position.X;
        if (x > _furthest + ProgressStep)
        {
            _furthest = x;
            _progressAt = game.PlaySeconds;
        }
        _hint?.SetActive(game.PlaySeconds - _progressAt >= StuckSeconds);
    }
}
