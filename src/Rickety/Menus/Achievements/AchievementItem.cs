using System.Globalization;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;

namespace Rickety.Menus.Achievements;

/// <summary>One row of the achievements list: the badge, its name and description, the lock, and how far the player got.</summary>
public class AchievementItem : Component
{
    private static readonly Color Unlocked = new(1, 1, 1, 1);
    private static readonly Color Locked = new(1, 1, 1, 0.5f);

    public Text? Name;
    public Text? Description;

    /// <summary>The row's place in the list.</summary>
    public Text? Index;

    /// <summary>The state line: the steps done, or that (and how often) it was unlocked.</summary>
    public Text? TimeUnlocked;

    public Image? Icon;
    public Image? LockIcon;

    /// <summary>The bar of the steps done, hidden for an achievement with nothing to count.</summary>
    public GameObject? progressBar;

    public Image? progressFill;

    public Achievement? _data;

    public void Init(Achievement data)
    {
        _data = data;
        updateUI();
    }

    public void updateUI()
    {
        if (_data is null)
            return;
        var data = AllManage.Instance?.dataPlayer;
        var record = data?.dataPlayerManifest;
        var unlocked = record?.HasUnlockedAchievement(_data.Id) == true;
        if (Name != null)
            Name.text = _data.Name;
        if (Description != null)
            Description.text = _data.Description;
        if (Icon != null)
        {
            Icon.sprite = _data.Icon;
            Icon.color = unlocked ? Unlocked : Locked;
        }
        LockIcon?.gameObject.SetActive(!unlocked);
        var progress = AchievementProgress.Of(_data, record, data?.levelManifest);
        progressBar?.SetActive(progress.Target > 0);
        if (progressFill != null)
            progressFill.fillAmount = progress.Fraction;
        if (TimeUnlocked != null)
            TimeUnlocked.text = StateLine(unlocked, progress, record?.GetUnlockedAchievement(_data.Id)?.UnlockTime ?? 0);
    }

    private static string StateLine(bool unlocked, AchievementProgress progress, int times)
    {
        if (unlocked)
            return times > 1 ? "Unlocked ×" + times.ToString(CultureInfo.InvariantCulture) : "Unlocked";
        if (progress.Target == 0)
            return "Locked";
        return progress.Done.ToString(CultureInfo.InvariantCulture) + " / " + progress.Target.ToString(CultureInfo.InvariantCulture);
    }
}
