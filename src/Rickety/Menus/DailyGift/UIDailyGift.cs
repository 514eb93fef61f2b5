using System.Collections;
using System.Globalization;
using System.Numerics;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Routines;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;
using Rickety.Menus.Chests;
using Rickety.Widgets;
using Rickety.Widgets.Effects;

namespace Rickety.Menus.DailyGift;

/// <summary>
/// The gift calendar: fifteen days of gifts claimed one a day (UTC), in order, however many days the player
/// misses. It lays out the days, shows today's gift large in the claim view, pays the claim, and heads home
/// once the claim view has gone. A claimed fifteenth day starts a new cycle the next time the screen opens.
/// </summary>
public class UIDailyGift : Component
{
    /// <summary>What a character day gives when there is no character left to give.</summary>
    public const int CharacterDayGold = 5000;

    public const string TodayTitle = "Today";

    /// <summary>The highlighted day when today's gift is already taken: it opens tomorrow.</summary>
    public const string TomorrowTitle = "Tomorrow";

    private const int SmallCoinGold = 500;
    private const float TodayScale = 1.2f;
    private const float HomeDelay = 1;
    private static readonly Color TodayInk = new(0.07f, 0.2f, 0.3f, 1);

    /// <summary>The cycle's days; the two character days (value −1) are drawn when the cycle is made.</summary>
    private static readonly (DailyGiftType Type, int Value)[] Cycle =
    [
        (DailyGiftType.gold, 500), (DailyGiftType.gold, 1000), (DailyGiftType.gold, 1000), (DailyGiftType.gold, 2000), (DailyGiftType.box, 1),
        (DailyGiftType.gold, 500), (DailyGiftType.gold, 1000), (DailyGiftType.box, 1), (DailyGiftType.gold, 2000), (DailyGiftType.character, -1),
        (DailyGiftType.gold, 500), (DailyGiftType.gold, 1000), (DailyGiftType.box, 1), (DailyGiftType.gold, 2000), (DailyGiftType.character, -1),
    ];

    public Transform? content;
    public GameObject? itemObj;
    public GameObject? groupClaimObj;
    public PressButton? claimBtnObj;
    public DailyGiftItemUI? currentDaily;

    private int _today = -1;
    private DailyGiftItemUI? _todayTile;

    /// <summary>Index of the day the calendar highlights (the first unclaimed one), or −1.</summary>
    public int Today => _today;

    protected override void Awake()
    {
        if (claimBtnObj != null)
            Tweens.Scale(claimBtnObj.transform, new Vector3(0.9f, 0.9f, 0), 1).SetLoops(-1, LoopType.Yoyo);
        var progress = Progress();
        if (progress is null)
            return;
        var gifts = progress.GetDailyGifts();
        if (gifts.Length != DataPlayerManifest.DaysInCalendar || gifts[^1].IsClaimed)
        {
            progress.SetDailyGifts(DailyGiftGenerator());
            gifts = progress.GetDailyGifts();
        }
        _today = Array.FindIndex(gifts, g => !g.IsClaimed);
        // One claim a UTC day: with today's taken, the next day shows as tomorrow's and nothing can be claimed.
        var claimable = _today >= 0 && progress.ContainGift();
        for (var j = 0; j < gifts.Length && itemObj != null && content != null; j++)
        {
            if (Instantiate(itemObj, content).GetComponent<DailyGiftItemUI>() is not { } tile)
                break;
            tile.gameObject.SetActive(true);
            FillTile(tile, gifts[j], j, claimable);
        }
        if (groupClaimObj != null)
            groupClaimObj.SetActive(claimable);
        if (!claimable)
            return;
        if (currentDaily != null)
        {
            ShowGift(currentDaily, gifts[_today], claimView: true);
            WriteTitle(currentDaily, DayTitle(_today));
        }
        claimBtnObj?.onClick.AddListener(OnClickClaimButtonHandler);
    }

    /// <summary>
    /// A new cycle, every day unclaimed. Days 10 and 15 each give a character the player neither owns nor has
    /// hidden, two different ones, drawn at random; a day with none left to give pays 5000 gold instead.
    /// </summary>
    public static DailyGiftStruct[] DailyGiftGenerator()
    {
        var characters = Characters();
        var candidates = Enumerable.Range(0, characters.Length).Where(i => !characters[i].IsUnlock() && !characters[i].IsHide).ToList();
        Debug.Log("Characters a gift can give: " + candidates.Count.ToString(CultureInfo.InvariantCulture));
        var days = new DailyGiftStruct[Cycle.Length];
        var drawn = -1;
        for (var i = 0; i < Cycle.Length; i++)
        {
            var (type, value) = Cycle[i];
            days[i] = type == DailyGiftType.character ? CharacterDay(candidates, ref drawn) : new DailyGiftStruct(type, value);
        }
        return days;
    }

    /// <summary>Claims day <paramref name="index"/> (from 0): at most one claim a UTC day, each day once.</summary>
    public void ClaimGift(int index)
    {
        var progress = Progress();
        if (progress is null)
            return;
        var gifts = progress.GetDailyGifts();
        if (index < 0 || index >= gifts.Length || gifts[index].IsClaimed || !progress.ContainGift())
        {
            Debug.LogWarning("No gift to claim on day " + (index + 1).ToString(CultureInfo.InvariantCulture) + " today.");
            return;
        }
        claimBtnObj?.onClick.RemoveListener(OnClickClaimButtonHandler);
        progress.SetLastDate(GiftDay.Today());
        var gift = gifts[index];
        gifts[index].SetIsClaimed(true);
        if (index == _today && _todayTile != null)
            ShowClaimed(_todayTile);
        switch (gift.GetType())
        {
            case DailyGiftType.box:
                progress.SetBox(progress.GetBox() + 1);
                if (UILucky.Open() is { btnClose: { } close })
                    close.onClick.AddListener(FadeOutClaim);
                else
                    FadeOutClaim();
                break;
            case DailyGiftType.character when GiftCharacter(gift.GetValue()) is { } character:
                character.SetIsUnlock(true);
                FadeOutClaim();
                GameSounds.Play("get_character_rare", true);
                break;
            case DailyGiftType.character:
                // The drawn character was bought since the cycle was made: the day pays what a day without one pays.
                PayGold(progress, CharacterDayGold);
                break;
            default:
                PayGold(progress, gift.GetValue());
                break;
        }
    }

    /// <summary>Hides the claim view and goes home a second later.</summary>
    public void CloseClaim()
    {
        if (groupClaimObj != null)
            groupClaimObj.SetActive(false);
        StartCoroutine(IE_BackHome());
    }

    private IEnumerator IE_BackHome()
    {
        yield return new WaitForSeconds(HomeDelay);
        DailyGiftManage.Instance?.BackHome();
    }

    private void OnClickClaimButtonHandler() => ClaimGift(_today);

    private void PayGold(DataPlayerManifest progress, int amount)
    {
        progress.AddGold(amount);
        GameSounds.Play("coins_many", true);
        FadeOutClaim();
    }

    /// <summary>Shrinks the claim view away; its fade's end closes it (straight away when it has none).</summary>
    private void FadeOutClaim()
    {
        if (groupClaimObj != null && groupClaimObj.GetComponent<FxFadeEffect>() is { isActiveAndEnabled: true } fade)
            fade.FadeOut();
        else
            CloseClaim();
    }

    private void FillTile(DailyGiftItemUI tile, DailyGiftStruct gift, int day, bool claimable)
    {
        ShowGift(tile, gift, claimView: false);
        var title = DayTitle(day);
        if (day == _today)
        {
            _todayTile = tile;
            SetShown(tile.dayActiveObj, true);
            SetShown(tile.specialDayActiveObj, true);
            tile.transform.localScale = new Vector3(TodayScale, TodayScale, 1);
            if (tile.GetComponent<Mask>() is { } mask)
                mask.enabled = true;
            SetPicture(tile.dayObj, false);
            SetPicture(tile.specialDayObj, false);
            SetColour(tile.dayTitleTxt, TodayInk);
            SetColour(tile.specialDayTitleTxt, TodayInk);
            title = claimable ? TodayTitle : TomorrowTitle;
        }
        else if (gift.IsClaimed)
        {
            ShowClaimed(tile);
        }
        WriteTitle(tile, title);
    }

    private static string DayTitle(int day) => "Day " + (day + 1).ToString(CultureInfo.InvariantCulture);

    private static void WriteTitle(DailyGiftItemUI tile, string title)
    {
        SetText(tile.dayTitleTxt, title);
        SetText(tile.specialDayTitleTxt, title);
    }

    /// <summary>Shows a gift's pictures on a tile, with its amount while it is unclaimed; the claim view also names its day.</summary>
    private static void ShowGift(DailyGiftItemUI tile, DailyGiftStruct gift, bool claimView)
    {
        var value = gift.GetValue();
        var caption = !gift.IsClaimed;
        var type = gift.GetType();
        if (type == DailyGiftType.gold)
        {
            SetShown(tile.dayObj, true);
            SetShown(value == SmallCoinGold ? tile.dayCoin1Obj : tile.dayCoin2Obj, true);
            SetText(tile.dayContentTxt, "x" + value.ToString(CultureInfo.InvariantCulture));
            SetShown(tile.dayContentTxt, caption);
            return;
        }
        // Chest and character days draw their tile over the plain one; the claim view shows it alone.
        SetShown(tile.dayObj, !claimView);
        SetShown(tile.specialDayObj, true);
        if (type == DailyGiftType.box)
        {
            SetShown(tile.specialDayChestObj, true);
            SetText(tile.specialDayContentTxt, "CHEST");
            SetShown(tile.specialDayContentTxt, caption);
        }
        else
        {
            SetShown(tile.specialDayCharacterObj, true);
            if (tile.specialDayCharacterImg != null)
                tile.specialDayCharacterImg.sprite = CharacterAt(value)?.GetIcon();
        }
    }

    /// <summary>Marks a tile claimed; a claimed day no longer names its amount.</summary>
    private static void ShowClaimed(DailyGiftItemUI tile)
    {
        SetShown(tile.dayClaimObj, true);
        SetShown(tile.specialDayClaimObj, true);
        SetShown(tile.dayContentTxt, false);
        SetShown(tile.specialDayContentTxt, false);
    }

    /// <summary>The character a gift gives, or null when it is out of the catalogue or already owned.</summary>
    private static Data.Character? GiftCharacter(int index) => CharacterAt(index) is { } c && !c.IsUnlock() ? c : null;

    private static Data.Character? CharacterAt(int index)
    {
        var characters = Characters();
        return index >= 0 && index < characters.Length ? characters[index] : null;
    }

    /// <summary>A character day drawn from the candidates, never the one an earlier character day drew.</summary>
    private static DailyGiftStruct CharacterDay(List<int> candidates, ref int drawn)
    {
        var earlier = drawn;
        var pool = candidates.Where(i => i != earlier).ToList();
        if (pool.Count == 0)
            return new DailyGiftStruct(DailyGiftType.gold, CharacterDayGold);
        drawn = pool[Rng.Range(0, pool.Count)];
        return new DailyGiftStruct(DailyGiftType.character, drawn);
    }

    private static Data.Character[] Characters() => AllManage.Instance?.dataPlayer?.characterManifest?.characters ?? [];

    private static DataPlayerManifest? Progress() => AllManage.Instance?.dataPlayer?.dataPlayerManifest;

    private static void SetShown(GameObject? part, bool shown)
    {
        if (part != null)
            part.SetActive(shown);
    }

    private static void SetShown(Component? part, bool shown)
    {
        if (part != null)
            part.gameObject.SetActive(shown);
    }

    private static void SetPicture(GameObject? part, bool shown)
    {
        if (part != null && part.GetComponent<Image>() is { } image)
            image.enabled = shown;
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null)
            label.text = text;
    }

    private static void SetColour(Text? label, Color colour)
    {
        if (label != null)
            label.color = colour;
    }
}
