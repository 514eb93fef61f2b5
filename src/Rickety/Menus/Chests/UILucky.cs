using System.Globalization;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Widgets;
using Rickety.Widgets.Effects;
using Rickety.Widgets.Keys;

namespace Rickety.Menus.Chests;

/// <summary>
/// The lucky-chest popup: opens the player's chests one at a time, each paying gold, a character's level or a
/// new character, and lets the player close it only once every chest is open. Made per opening from its
/// resource, it opens the first chest on its first frame and removes itself when it has faded out.
/// </summary>
public class UILucky : Component
{
    public const string ResourcePath = "Popup/UILucky";
    public const string PopupName = "UILucky";

    /// <summary>Draws (0 … 100) up to this pay gold; up to <see cref="LastLevelUpDraw"/> raise a level; above, a new character.</summary>
    public const int LastGoldDraw = 50;
    public const int LastLevelUpDraw = 80;

    /// <summary>Characters above this level are not raised further by a chest.</summary>
    public const int HighestLevelRaised = 2;

    private static readonly int[] CoinAmounts = [500, 2000, 5000];

    public GameObject? coinReward;
    public GameObject? characterUpdate;
    public GameObject? unlockCharacter;
    public PressButton? btnClose;
    public PressButton? btnOpen;
    public int box;

    private FxFadeEffect? _fade;

    /// <summary>
    /// Puts a new lucky popup over the scene's popup manager (or the one given) and shows it; the caller has
    /// added the chests to the record first. Null, with a warning, when the scene has no popup manager.
    /// </summary>
    public static UILucky? Open(PopupManage? manager = null)
    {
        manager ??= FindObjectOfType<PopupManage>();
        var template = Resources.Load(ResourcePath);
        if (manager == null || template == null)
        {
            Debug.LogWarning("No popup manager or lucky popup here: the chests wait in the record.");
            return null;
        }
        var popup = Instantiate(template, manager.transform).GetComponent<UILucky>();
        manager.Show(PopupName);
        return popup;
    }

    protected override void Start()
    {
        _fade = GetComponent<FxFadeEffect>();
        _fade?.onFadeOutFinish.AddListener(OnFadeOutFinish);
        CheckBox();
    }

    protected override void OnDestroy() => _fade?.onFadeOutFinish.RemoveListener(OnFadeOutFinish);

    /// <summary>Opens one of the record's chests and pays it out.</summary>
    public void CheckBox()
    {
        SetShown(coinReward, false);
        SetShown(characterUpdate, false);
        SetShown(unlockCharacter, false);
        var progress = AllManage.Instance?.dataPlayer?.dataPlayerManifest;
        box = progress?.GetBox() ?? 0;
        SetShown(btnClose, box <= 0);
        if (progress is null || box <= 0)
        {
            // Nothing to open (a caller added no chest): no free reward and no count below zero.
            SetShown(btnOpen, false);
            Highlight(btnClose);
            return;
        }
        var r = Rng.Range(0, 101);
        Debug.Log("Chest draw: " + r.ToString(CultureInfo.InvariantCulture));
        var paid = r > LastGoldDraw && (r <= LastLevelUpDraw ? LevelUp() : UnlockNew());
        if (!paid)
            Coin();
        var left = box - 1;
        progress.SetBox(left);
        SetShown(btnOpen, left > 0);
        SetShown(btnClose, left <= 0);
        Highlight(left > 0 ? btnOpen : btnClose);
        if (left > 0 && btnOpen!.GetComponentInChildren<Text>() is { } label)
            label.text = "Open(" + left.ToString(CultureInfo.InvariantCulture) + ")";
        AllManage.Instance?.UnlockAchievementByType(Achievement.Type.OPEN_CHEST);
    }

    /// <summary>Enter takes whichever of Open and Close is shown in their shared place.</summary>
    private void Highlight(PressButton? button) => GetComponent<KeyLayer>()?.Highlight(button);

    /// <summary>Pays one of three gold amounts, drawn with equal chance.</summary>
    public void Coin()
    {
        SetShown(coinReward, true);
        GameSounds.Play("coins_many", true);
        var amount = CoinAmounts[Rng.Range(0, CoinAmounts.Length)];
        if (coinReward != null && coinReward.GetComponentInChildren<Text>() is { } label)
            label.text = amount.ToString(CultureInfo.InvariantCulture);
        AllManage.Instance?.dataPlayer?.dataPlayerManifest?.AddGold(amount);
    }

    /// <summary>Raises an owned character of a low level; false when none qualifies.</summary>
    private bool LevelUp()
    {
        var candidates = Characters().Where(c => c.IsUnlock() && c.GetLevel() <= HighestLevelRaised).ToList();
        if (candidates.Count == 0)
            return false;
        var character = candidates[Rng.Range(0, candidates.Count)];
        character.UpgradeLevel();
        SetShown(characterUpdate, true);
        GameSounds.Play("get_character_common", true);
        ShowIcon(characterUpdate, character);
        return true;
    }

    /// <summary>Gives a character the player does not own, hidden ones included; false when every one is owned.</summary>
    private bool UnlockNew()
    {
        var candidates = Characters().Where(c => !c.IsUnlock()).ToList();
        if (candidates.Count == 0)
            return false;
        SetShown(unlockCharacter, true);
        var character = candidates[Rng.Range(0, candidates.Count)];
        character.SetIsUnlock(true);
        GameSounds.Play("get_character_rare", true);
        ShowIcon(unlockCharacter, character);
        return true;
    }

    private static Data.Character[] Characters() => AllManage.Instance?.dataPlayer?.characterManifest?.characters ?? [];

    private static void ShowIcon(GameObject? view, Data.Character character)
    {
        if (view != null && view.transform.childCount > 0 && view.transform.GetChild(0).GetComponent<Image>() is { } image)
            image.sprite = character.GetIcon();
    }

    /// <summary>Closed and faded out: the layer's popups go and this one with them.</summary>
    private void OnFadeOutFinish()
    {
        var manager = GetComponentInParent<PopupManage>();
        if (manager != null)
            manager.QuitPopup();
        Destroy(gameObject);
    }

    private static void SetShown(Component? part, bool shown)
    {
        if (part != null)
            part.gameObject.SetActive(shown);
    }

    private static void SetShown(GameObject? part, bool shown)
    {
        if (part != null)
            part.SetActive(shown);
    }
}
