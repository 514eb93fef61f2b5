using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Widgets.Keys;

/// <summary>
/// A screen or a popup as the keys see it. The layer enabled last is on top, so a popup shown over its
/// screen takes the keys until it closes. On top, Escape (a gamepad's B, Back or Start) clicks
/// <see cref="backButton"/>, or runs <see cref="onBack"/> where the way back has no button, and Enter (A)
/// clicks the <see cref="highlighted"/> element, framed by a ring. Both are fields, so a popup made from a
/// template keeps them pointing into its own copy.
/// A key press is taken once: the layer it closes, opens or uncovers waits for the next press. Keys
/// wait while the loading screen is up.
/// </summary>
public sealed class KeyLayer : Component
{
    /// <summary>A left click, as Enter gives it to the highlighted element.</summary>
    private static readonly PointerEventData LeftClick = new();

    public Selectable? highlighted;
    public Selectable? backButton;
    public UiEvent onBack = new();

    /// <summary>The keys that go back from this layer, when they are not the menus' back keys (the play's pause keys).</summary>
    public Func<bool>? backKeys;

    private KeyRing? _ring;

    /// <summary>Whether this layer takes the keys now.</summary>
    public bool IsTop => ReferenceEquals(KeyLayers.Current.Top, this);

    /// <summary>The ring round the highlighted element while this layer is on top.</summary>
    internal KeyRing? Ring => _ring;

    /// <summary>Whether this layer takes a key press this frame: on top, the press not taken yet, no loading screen up.</summary>
    internal bool TakesKeys => IsTop && !KeyLayers.Current.TakenThisFrame && !Loading();

    /// <summary>Adds a layer to a screen's or a popup's object: Escape there runs <paramref name="back"/>, Enter clicks <paramref name="highlight"/>.</summary>
    public static KeyLayer Add(GameObject owner, Action? back, Selectable? highlight = null)
    {
        var layer = owner.AddComponent<KeyLayer>();
        if (back is not null)
            layer.onBack.AddListener(back);
        layer.highlighted = highlight;
        return layer;
    }

    /// <summary>Adds a layer whose Escape clicks <paramref name="back"/>, as the player's click would.</summary>
    public static KeyLayer AddClicking(GameObject owner, Selectable back, Selectable? highlight = null)
    {
        var layer = Add(owner, null, highlight);
        layer.backButton = back;
        return layer;
    }

    /// <summary>Moves the highlight (and its ring) to another element.</summary>
    public void Highlight(Selectable? target) => highlighted = target;

    /// <summary>Clicks an element with the left button when the player could.</summary>
    public static void Click(Selectable? target)
    {
        if (Usable(target))
            ((IPointerClickHandler)target!).OnPointerClick(LeftClick);
    }

    /// <summary>Whether an element is shown, can be used and answers a click.</summary>
    public static bool Usable(Selectable? target) => target is IPointerClickHandler && target.isActiveAndEnabled && target.IsInteractable();

    protected override void OnEnable() => KeyLayers.Current.Open(this);

    protected override void OnDisable()
    {
        if (EngineRuntime.Current is not null)
            KeyLayers.Current.Close(this);
        _ring = KeyRing.Round(_ring, null);
    }

    /// <summary>The ring may sit on a canvas that outlives this layer.</summary>
    protected override void OnDestroy()
    {
        if (_ring != null)
            Destroy(_ring.gameObject);
    }

    protected override void Update()
    {
        _ring = KeyRing.Round(_ring, IsTop && Usable(highlighted) ? highlighted : null);
        if (!TakesKeys)
            return;
        if (backKeys?.Invoke() ?? MenuKeys.Back)
        {
            KeyLayers.Current.Take();
            if (backButton != null)
                Click(backButton);
            else
                onBack.Invoke();
        }
        else if (MenuKeys.Confirm && Usable(highlighted))
        {
            KeyLayers.Current.Take();
            Click(highlighted);
        }
    }

    private static bool Loading() => AllManage.Instance?.uILoading is { } loading && loading.gameObject.activeInHierarchy;
}
