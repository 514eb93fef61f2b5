using System.Text.Json.Serialization;
using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Data;

/// <summary>
/// One playable character: the template of its vehicle with rider, its pictures and name, its two prices,
/// its level, its advert-unlock count and its flags. Every setter saves the whole character catalogue.
/// The shipped template and pictures are made when first asked for (or saved), so start-up does not build
/// every vehicle of the roster.
/// </summary>
public class Character : IJsonOnSerializing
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

    private Lazy<CharacterAssets>? _pendingAssets;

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

    public Sprite? GetIcon()
    {
        MakeAssets();
        return icon;
    }

    public Sprite? GetImageSprite()
    {
        MakeAssets();
        return imageSprite;
    }

    public int GetPriceGold() => priceGold;

    public int GetPriceMoney() => priceMoney;

    public int GetLevel() => level;

    public int GetCurAds() => curAds;

    public int GetUnlockAds() => unlockAds;

    public bool IsUnlockAds() => isUnlockAds;

    public bool IsVip() => isVip;

    public bool IsUnlock() => isUnlock;

    public bool IsSpecial() => isSpecial;

    public GameObject? GetTemplate()
    {
        MakeAssets();
        return obj;
    }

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
        _pendingAssets = null;
        this.obj = obj;
        this.icon = icon;
        this.imageSprite = imageSprite;
    }

    /// <summary>Gives the character its shipped template and pictures, made the first time any of them is needed.</summary>
    public void SetAssets(Lazy<CharacterAssets> assets) => _pendingAssets = assets;

    /// <summary>The template and pictures as a promise, made or not: a load hands them on to the characters it reads without making them.</summary>
    public Lazy<CharacterAssets> Assets => _pendingAssets ?? new Lazy<CharacterAssets>(new CharacterAssets(obj, icon, imageSprite));

    // The saved copy names the template and pictures, so they are made before it is written.
    void IJsonOnSerializing.OnSerializing() => MakeAssets();

    private void MakeAssets()
    {
        if (_pendingAssets is not { } pending)
            return;
        var (template, iconMade, image) = pending.Value;
        SetAssets(template, iconMade, image);
    }
}
