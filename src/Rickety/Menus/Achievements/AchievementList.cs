using System.Globalization;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Menus.Achievements;

/// <summary>The scrolling list of the achievements screen: one row copied from the template per achievement.</summary>
public class AchievementList : Component
{
    /// <summary>The row every entry is copied from.</summary>
    public AchievementItem? item;

    /// <summary>The rows' parent, the moving content of the scroll view.</summary>
    public RectTransform? Content;

    public List<AchievementItem> _items = new();

    public void Init(List<Achievement> data)
    {
        clearItems();
        foreach (var achievement in data)
        {
            var row = addItem();
            if (row is null)
                return;
            if (row.Index != null)
                row.Index.text = (_items.Count + 1).ToString(CultureInfo.InvariantCulture);
            row._data = achievement;
            row.updateUI();
            _items.Add(row);
        }
    }

    public AchievementItem? addItem()
    {
        if (item is null || Content is null)
            return null;
        var row = Instantiate(item, Content);
        row.gameObject.SetActive(true);
        return row;
    }

    public void clearItems()
    {
        foreach (var row in _items)
        {
            if (row == null)
                continue;
            // Hidden at once, so the column does not lay out the old rows until they go at the end of the frame.
            row.gameObject.SetActive(false);
            Destroy(row.gameObject);
        }
        _items.Clear();
    }
}
