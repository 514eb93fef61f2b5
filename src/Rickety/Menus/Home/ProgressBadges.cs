/*
 * Draws the texts from the current player record once in Start and again each time AllManage
 * raises onChangeGold, listening only between OnEnable and OnDisable. The level is redrawn only
 * along with the gold.
 */
using System.Globalization;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Menus.Home;

/// <summary>The home screen's two corner boxes: the player's gold, kept up to date, and the selected level.</summary>
public sealed class ProgressBadges : Component
{
    public Text? goldText;
    public Text? levelText;

    private AllManage? _listening;

    protected override void OnEnable()
    {
        // Kept in a field so OnDisable unsubscribes from this same object, whatever Instance
        // returns by then.
        _listening = AllManage.Instance;
        if (_listening != null)
            _listening.onChangeGold += Show;
    }

    protected override void Start()
    {
        Show();
        Debug.Log($"Home opened with {DataPlayer.Current?.dataPlayerManifest?.GetGold() ?? 0} gold.");
    }

    protected override void OnDisable()
    {
        if (_listening is not null)
            _listening.onChangeGold -= Show;
        _listening = null;
    }

    private void Show()
    {
        var progress = DataPlayer.Current?.dataPlayerManifest;
        if (progress is null)
            return;
        if (goldText != null)
            goldText.text = progress.GetGold().ToString(CultureInfo.InvariantCulture);
        // The selected map counts from 0, so map 0 reads "Level 1".
        if (levelText != null)
            levelText.text = "Level " + (progress.GetSelectMap() + 1).ToString(CultureInfo.InvariantCulture);
    }
}
