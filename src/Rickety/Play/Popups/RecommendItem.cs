using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Play.Popups;

/// <summary>One hire offer of the recommendation popup: the character's icon and a hire button.</summary>
public sealed class RecommendItem : Component
{
    public Action<Character>? OnHireBtnClicked;
    public Image? Icon;
    public Button? HireBtn;

    private Character? _data;

    public void Init(Character data)
    {
        _data = data;
        if (Icon != null && data.GetIcon() is { } icon)
            Icon.sprite = icon;
        HireBtn?.onClick.RemoveAllListeners();
        HireBtn?.onClick.AddListener(onHireBtnClicked);
    }

    public void onHireBtnClicked()
    {
        if (_data is not null)
            OnHireBtnClicked?.Invoke(_data);
    }
}
