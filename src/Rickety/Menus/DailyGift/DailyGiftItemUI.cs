using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.Menus.DailyGift;

/// <summary>
/// One day's tile of the gift calendar, a holder of its parts with no behaviour of its own. The day parts
/// make the plain gold tile; the special-day parts make the chest or character tile drawn over it.
/// </summary>
public class DailyGiftItemUI : Component
{
    public Text? dayTitleTxt;
    public GameObject? dayObj;
    public GameObject? dayCoin1Obj;
    public GameObject? dayCoin2Obj;
    public GameObject? dayActiveObj;
    public GameObject? dayClaimObj;
    public Text? dayContentTxt;
    public Text? specialDayTitleTxt;
    public GameObject? specialDayObj;
    public GameObject? specialDayChestObj;
    public GameObject? specialDayCharacterObj;
    public Image? specialDayCharacterImg;
    public GameObject? specialDayActiveObj;
    public GameObject? specialDayClaimObj;
    public Text? specialDayContentTxt;
}
