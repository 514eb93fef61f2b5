using System.Globalization;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Widgets.Effects;

namespace Rickety.Menus.Map;

/// <summary>
/// The popup that opens a locked pack: its title, the stars its pack asks for against the player's total, and
/// the unlock. It grows in and shrinks out (<see cref="FxFadeEffect"/> on the same object) and is hidden by the
/// screen's popup switcher when the shrink ends.
/// </summary>
public class UIUnlockChallenge : Component
{
    public int selectChallenge;
    public Text? txtTitle;
    public Text? txtStarRequest;
    public Text? txtProgress;

    public void SetIndexChallenge(int index)
    {
        selectChallenge = index;
        var pack = MapData.Pack(index);
        if (txtTitle != null && pack is not null)
            txtTitle.text = pack.GetName();
        var request = (index * MapData.StarsForBox).ToString(CultureInfo.InvariantCulture);
        if (txtStarRequest != null)
            txtStarRequest.text = request;
        var levels = MapData.Levels;
        if (txtProgress != null && levels is not null)
            txtProgress.text = MapData.TotalStars(levels).ToString(CultureInfo.InvariantCulture) + "/" + request;
        var popups = Popups();
        if (Fade() is { } fade && popups != null)
        {
            // Set, not added: a popup shown again must not close twice.
            fade.onFadeOutFinish.RemoveAllListeners();
            fade.onFadeOutFinish.AddListener(popups.QuitPopup);
        }
    }

    /// <summary>Opens the pack shown, redraws the map, and shrinks the popup away; the screen then celebrates the pack.</summary>
    public void UnlockChallenge()
    {
        var index = selectChallenge;
        MapData.Pack(index)?.SetIsUnLock(true);
        var ui = FindObjectOfType<UISelectMap>();
        ui?.ShowChallenge();
        void Finish()
        {
            var manage = SelectMapManage.instance;
            if (manage != null && ui != null)
                manage.UnlockChallenge(ui, index);
        }
        if (Fade() is { } fade)
        {
            fade.onFadeOutFinish.RemoveAllListeners();
            fade.onFadeOutFinish.AddListener(Finish);
            fade.FadeOut();
        }
        else
        {
            Finish();
        }
        Debug.Log("Unlock challenge " + index.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The close button: shrink away; the switcher hides the popup at the end.</summary>
    public void Close()
    {
        if (Fade() is { } fade)
            fade.FadeOut();
        else
            Popups()?.QuitPopup();
    }

    private FxFadeEffect? Fade() => GetComponent<FxFadeEffect>();

    private static PopupManage? Popups()
    {
        var manage = SelectMapManage.instance;
        return manage == null ? null : manage.popupManage;
    }
}
