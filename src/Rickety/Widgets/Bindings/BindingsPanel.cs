using Rickety.Data.Bindings;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Widgets.Keys;

namespace Rickety.Widgets.Bindings;

/// <summary>
/// The grid of the play actions' keys and pad buttons. Clicking a cell (or Enter on it) shows the prompt, and the
/// next key of the cell's device (a keyboard key or a pad button) goes into it; Escape while the prompt is up
/// cancels, so Escape itself is only bound back by the reset. Every change is stored and read by the play at once.
/// </summary>
public sealed class BindingsPanel : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>The cells, action by action and slot by slot within it (see <see cref="BindingSlots"/>).</summary>
    public Button[] cells = [];

    public Text[] cellTexts = [];
    public Button? resetButton;

    /// <summary>The prompt over the grid while a cell waits for its key; its key layer takes the keys meanwhile.</summary>
    public KeyLayer? prompt;

    public Text? promptText;

    private int _waiting = -1;

    /// <summary>The cell waiting for a key, or −1.</summary>
    public int Waiting => _waiting;

    protected override void Awake()
    {
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = i;
            cells[i].onClick.AddListener(() => BeginBinding(cell));
        }
        resetButton?.onClick.AddListener(ResetDefaults);
        if (prompt != null)
        {
            prompt.backKeys = () => Input.GetKeyDown(Key.Escape);
            prompt.onBack.AddListener(Cancel);
        }
    }

    protected override void OnEnable()
    {
        Cancel();
        Refresh();
    }

    /// <summary>Shows the prompt: the next fitting key goes into the cell.</summary>
    public void BeginBinding(int cell)
    {
        _waiting = cell;
        var (action, slot) = CellOf(cell);
        if (promptText != null)
            promptText.text = $"Press a {(BindingSlots.IsPad(slot) ? "pad button" : "key")} for {KeyNames.Of(action)}\nEsc cancels";
        prompt?.gameObject.SetActive(true);
    }

    /// <summary>Leaves the cell as it was and closes the prompt.</summary>
    public void Cancel()
    {
        _waiting = -1;
        prompt?.gameObject.SetActive(false);
    }

    /// <summary>Every action back to the keys of a fresh install.</summary>
    public void ResetDefaults()
    {
        ControlBindings.ResetDefaults();
        Refresh();
    }

    protected override void Update()
    {
        if (_waiting < 0 || prompt == null || !prompt.TakesKeys)
            return;
        var (action, slot) = CellOf(_waiting);
        foreach (var key in AllKeys)
        {
            if (key == Key.Escape || !BindingSlots.Fits(slot, key) || !Input.GetKeyDown(key))
                continue;
            KeyLayers.Current.Take();
            ControlBindings.Bind(action, slot, key);
            Cancel();
            Refresh();
            return;
        }
    }

    private void Refresh()
    {
        for (var i = 0; i < cellTexts.Length; i++)
        {
            var (action, slot) = CellOf(i);
            cellTexts[i].text = KeyNames.Of(ControlBindings.Get(action, slot));
        }
    }

    private static (ControlAction Action, int Slot) CellOf(int cell) => ((ControlAction)(cell / BindingSlots.Count), cell % BindingSlots.Count);
}
