using System.Globalization;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets;

namespace Rickety.Menus.Map;

/// <summary>
/// A pack card: the pack's title, and either its star box's progress (an open pack; a tap glides the map to its
/// levels) or its lock (a tap offers to open it). A full box is claimed through the map, as its star box is,
/// so either way the player gets the lucky box.
/// </summary>
public class UISelectChallenge : Component
{
    public const string UnlockPopup = "UIUnlockChallenge";

    public Text? txtTitle;
    public GameButton? btnActive;
    public Text? txtProgessBox;
    public GameObject? unlockObj;
    public GameObject? lockObj;
    public Sprite? unlockSpriteBox;
    public Sprite? defaultSpriteBox;
    public Image? imgBox;

    /// <summary>The map the card belongs to: it claims the box and scrolls to the pack.</summary>
    public UISelectMap? selectMap;

    public void SetChallenge(GroupGameLevelStruct gameLevelStruct)
    {
        if (txtTitle != null)
            txtTitle.text = gameLevelStruct.GetName();
        var index = MapData.Levels?.GetIndexGroupLevel(gameLevelStruct) ?? -1;
        if (gameLevelStruct.GetIsUnlock())
            ShowOpen(gameLevelStruct, index);
        else
            ShowLocked(index);
        Debug.Log("Unlock " + (gameLevelStruct.GetIsUnlock() ? "True" : "False") + " " + gameLevelStruct.GetName());
    }

    private void ShowOpen(GroupGameLevelStruct pack, int index)
    {
        unlockObj?.SetActive(true);
        lockObj?.SetActive(false);
        if (unlockObj != null && unlockObj.GetComponent<GameButton>() is { } select)
            Replace(select, () => selectMap?.PlaySoundSelectChallenge(index));
        var stars = MapData.PackStars(pack);
        btnActive?.gameObject.SetActive(false);
        SetProgress(stars.ToString(CultureInfo.InvariantCulture) + "/" + MapData.StarsForBox.ToString(CultureInfo.InvariantCulture));
        SetBoxSprite(defaultSpriteBox);
        if (stars >= MapData.StarsForBox && !pack.GetIsUnlockBox())
        {
            SetProgress("Open");
            if (btnActive != null)
            {
                btnActive.gameObject.SetActive(true);
                Replace(btnActive, () => selectMap?.ClaimBox(index));
            }
        }
        else if (pack.GetIsUnlockBox())
        {
            SetProgress("Opened");
            SetBoxSprite(unlockSpriteBox);
        }
    }

    private void ShowLocked(int index)
    {
        if (lockObj != null && lockObj.GetComponentInChildren<GameButton>(includeInactive: true) is { } unlock)
            Replace(unlock, () => OpenUnlockPopup(index));
        unlockObj?.SetActive(false);
        lockObj?.SetActive(true);
    }

    private static void OpenUnlockPopup(int index)
    {
        var manage = SelectMapManage.instance;
        var popups = manage == null ? null : manage.popupManage;
        if (popups == null)
            return;
        popups.Show(UnlockPopup);
        popups.GetPopup(UnlockPopup)?.GetComponent<UIUnlockChallenge>()?.SetIndexChallenge(index);
    }

    /// <summary>A card is drawn again after every change: its buttons keep one action each.</summary>
    private static void Replace(GameButton button, Action action)
    {
        button.onClickLeft.RemoveAllListeners();
        button.onClickLeft.AddListener(action);
    }

    private void SetProgress(string text)
    {
        if (txtProgessBox != null)
            txtProgessBox.text = text;
    }

    private void SetBoxSprite(Sprite? sprite)
    {
        if (imgBox != null)
            imgBox.sprite = sprite;
    }
}
