using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Data;

/// <summary>
/// One playable character: the template of its vehicle with rider, its pictures and name, its two prices,
/// its level, its advert-unlock count and its flags. Every setter saves the whole character catalogue.
/// </summary>
public class Character
{
    [SerializeField] private GameObject? obj;
    [SerializeField] private Sprite? icon;
    [SerializeField] private string name = "";
    [SerializeField] private int priceGold;
    [SerializeField] private int priceMoney;
    [SerializeField] private int level = 1;
    [SerializeField] private int curAds;
    [SerializeField] private int unlockAds;
    [SerializeField] private bool isUnlock;
    [SerializeField] private bool isVip;
    [SerializeField] private bool isSpecial;
    [SerializeField] private bool isUnlockAds;
    [SerializeField] private Sprite? imageSprite;
    public bool IsHide;

    public Character()
    {
    }

    public Character(string name, int priceGold, int priceMoney, int level = 1, int unlockAds = 0,
        bool isUnlock = false, bool isVip = false, bool isSpecial = false, bool isUnlockAds = false, bool isHide = false)
    {
        this.name = name;
        this.priceGold = priceGold;
        this.priceMoney = priceMoney;
        this.level = level;
        this.unlockAds = unlockAds;
        this.isUnlock = isUnlock;
        this.isVip = isVip;
        this.isSpecial = isSpecial;
        this.isUnlockAds = isUnlockAds;
        IsHide = isHide;
    }

    public string GetName() => name;

    public Sprite? GetIcon() => icon;

    public Sprite? GetImageSprite() => imageSprite;

    public int GetPriceGold() => priceGold;

    public int GetPriceMoney() => priceMoney;

    public int GetLevel() => level;

    public int GetCurAds() => curAds;

    public int GetUnlockAds() => unlockAds;

    public bool IsUnlockAds() => isUnlockAds;

    public bool IsVip() => isVip;

    public bool IsUnlock() => isUnlock;

    public bool IsSpecial() => isSpecial;

    public GameObject? GetTemplate() => obj;

    public void SetIsUnlock(bool isUnlock)
    {
        this.isUnlock = isUnlock;
        Save();
    }

    public void SetIsVip(bool isVip)
    {
        this.isVip = isVip;
        Save();
    }

    public void UpgradeLevel()
    {
        level++;
        Save();
    }

    /// <summary>Counts one watched advert toward the advert unlock.</summary>
    public void SetUnlockAds()
    {
        curAds++;
        Save();
    }

    /// <summary>Saves the whole character catalogue.</summary>
    public void Save()
    {
        var owner = DataPlayer.Current;
        owner?.Save(owner.characterManifest);
    }

    /// <summary>Gives the character its shipped template and pictures (content set-up, and after a load).</summary>
    public void SetAssets(GameObject? obj, Sprite? icon, Sprite? imageSprite)
    {
        this.obj = obj;
        this.icon = icon;
        this.imageSprite = imageSprite;
    }
}
