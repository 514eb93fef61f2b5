/*
 * Offers hires in the popup's item slots and carries one through its rewarded video. Init fills
 * the slots, a click remembers the character's index and asks for the video, and the video's
 * callback either makes the hire and reloads the car or forgets the index.
 */
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Services.Advertising;

namespace Rickety.Play.Popups;

/// <summary>At the start of a play, offers other characters to drive this level after a rewarded video (a hire).</summary>
public sealed class RecommendPopup : BasePopup
{
    public static RecommendPopup? Instance;

    public Button? _closeBtn;
    public List<RecommendItem> _items = new();

    /// <summary>
    /// Index of the character whose video is pending, or -1 when none is.
    /// </summary>
    private int _currentIndex = -1;

    public override void Init()
    {
        base.Init();
        Instance = this;
        _closeBtn?.onClick.AddListener(onCloseClicked);
        _currentIndex = -1;
        var data = AllManage.Instance?.dataPlayer;
        var characters = data?.characterManifest?.characters;
        if (characters is null || data?.dataPlayerManifest is not { } record)
            return;
        var current = record.GetSelectCharacter();
        // Leaves out the character already selected and those without an icon. With four
        // characters that all have icons, character 0 selected and two slots, the offers are 1 and
        // 2.
        var candidates = characters.Where((c, i) => i != current && c.GetIcon() is not null).ToList();
        for (var i = 0; i < _items.Count && i < candidates.Count; i++)
        {
            _items[i].Init(candidates[i]);
            _items[i].OnHireBtnClicked = onHireBtnClicked;
        }
    }

    public void onHireBtnClicked(Character data)
    {
        var characters = AllManage.Instance?.dataPlayer?.characterManifest?.characters;
        var index = characters is null ? -1 : Array.IndexOf(characters, data);
        if (index < 0)
            return;
        _currentIndex = index;
        Debug.Log("cur character: " + index);
        AdManager.Instance?.ShowRewardedVideo(onSuccess, onFailed);
    }

    public void onSuccess()
    {
        var data = AllManage.Instance?.dataPlayer;
        var count = data?.characterManifest?.characters?.Length ?? 0;
        // Also stops a callback that comes with no hire pending, as the index is then -1. Passing
        // it means count is above 0, so data can't be null below.
        if (_currentIndex < 0 || _currentIndex >= count)
            return;
        // The hire is recorded before the car is reloaded, so the reload can find it.
        data!.dataPlayerManifest?.SetHiredCharacter(_currentIndex);
        GameManager.Instance?.ReloadNewCar();
        Hide();
        _currentIndex = -1;
    }

    public void onFailed() => _currentIndex = -1;

    public void onCloseClicked() => Hide();
}
