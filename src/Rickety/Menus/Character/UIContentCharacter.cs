using System.Collections;
using System.Globalization;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Routines;
using Rickety.Engine.UI;
using Rickety.Hazards.Relay;
using Rickety.Services.Advertising;
using Rickety.Services.Store;
using Rickety.Widgets;

namespace Rickety.Menus.Character;

/// <summary>
/// One character's card on the strip: its name, level marks, pictures, VIP mark, and the one set of buttons
/// that fits its state: choose it when owned, watch adverts toward it, or buy it with gold or money.
/// </summary>
public sealed class UIContentCharacter : Component
{
    public Text? txtName;
    public RawImage? rawImage;
    public GameObject[] levelActives = [];
    public GameButton? btnChoose;
    public GameButton? btnBuyGold;
    public GameButton? btnBuyMoney;
    public GameButton? btnPremiumChest;
    public GameButton? btnAds;
    public GameObject? activeObj;
    public GameObject? vipObj;
    public Image? imageSprite;
    public int priceGold;
    public int priceMoney;
    public bool isUnlock;
    public bool isPremiumChest;
    public int indexCharacter;

    /// <summary>The advert button's count and its progress bar.</summary>
    public Text? txtAds;
    public Image? fillAds;

    /// <summary>The strip the card lies on: it refreshes cards and holds the one choice of the visit.</summary>
    public UISelectCharacter? strip;

    public void SetIndexCharacter(int index)
    {
        indexCharacter = index;
        GetComponent<VariableObject>()?.ints.Add(index);
    }

    public void SetName(string name)
    {
        if (txtName != null)
            txtName.text = name;
    }

    public void SetPriceGold(int price) => priceGold = price;

    public void SetPriceMoney(int price) => priceMoney = price;

    public void SetRenderTexture(ITexture? texture)
    {
        if (rawImage != null)
            rawImage.texture = texture;
    }

    public void SetImageSprite(Sprite? sprite)
    {
        if (imageSprite != null)
            imageSprite.sprite = sprite;
    }

    public void SetVip(bool isVip) => vipObj?.SetActive(isVip);

    public GameObject? GetImageSpriteObj() => imageSprite != null ? imageSprite.gameObject : null;

    public GameObject? GetRawImageObj() => rawImage != null ? rawImage.gameObject : null;

    /// <summary>Shows the buttons of the card's state, each wired afresh.</summary>
    public void SetIsUnlock(bool isUnlock)
    {
        this.isUnlock = isUnlock;
        foreach (var button in new[] { btnChoose, btnBuyGold, btnBuyMoney, btnPremiumChest, btnAds })
            Show(button, false);
        activeObj?.SetActive(false);
        var entry = Entry(indexCharacter);
        if (isUnlock)
        {
            Wire(btnChoose, OnClickChooseButtonHandler);
        }
        else if (entry is not null && entry.IsUnlockAds())
        {
            ShowAdsProgress(entry);
            Wire(btnAds, OnClickAdsButtonHandler);
        }
        else if (isPremiumChest)
        {
            Wire(btnPremiumChest, OnClickPremiumChestButtonHandler);
        }
        else
        {
            // A character without a gold (or money) price is not sold for it: a price of 0 would give it away.
            if (priceGold > 0)
            {
                Label(btnBuyGold, priceGold.ToString(CultureInfo.InvariantCulture));
                Wire(btnBuyGold, OnClickBuyGoldButtonHandler);
            }
            if (priceMoney > 0)
            {
                Label(btnBuyMoney, priceMoney.ToString(CultureInfo.InvariantCulture) + "$");
                Wire(btnBuyMoney, OnClickBuyMoneyButtonHandler);
            }
        }
    }

    /// <summary>Buys the character of catalogue index <paramref name="index"/>: type 0 with gold, 1 with real money.</summary>
    public void BuyCharacter(int index, int type)
    {
        var entry = Entry(index);
        if (entry is null)
            return;
        switch (type)
        {
            case 1:
                Debug.Log("Puschase character " + index + " price: " + entry.GetPriceMoney());
                PurchaseController.onBuySuccess = BuySuccess;
                PurchaseController.Instance?.BuyCharacter(indexCharacter);
                break;
            case 0:
                var progress = DataPlayer.Current?.dataPlayerManifest;
                if (progress is null)
                    return;
                if (progress.GetGold() < entry.GetPriceGold())
                {
                    Debug.Log("Not Enough Gold !");
                    var manage = SelectCharacterManage.instance;
                    if (manage != null)
                        manage.ShowNotEnoughCoin();
                    return;
                }
                progress.AddGold(-entry.GetPriceGold());
                entry.SetIsUnlock(true);
                if (strip != null)
                    strip.RefeshIndex(index);
                break;
        }
    }

    /// <summary>The store took the money: the character is the player's, and the strip is built again.</summary>
    public void BuySuccess()
    {
        Entry(indexCharacter)?.SetIsUnlock(true);
        if (strip != null)
            strip.CheckObjectItem();
    }

    /// <summary>One advert watched to its end counts toward the character; the last one it needs unlocks it.</summary>
    public void OnSuccessUnlockAds()
    {
        var entry = Entry(indexCharacter);
        if (entry is null)
            return;
        entry.SetUnlockAds();
        ShowAdsProgress(entry);
        if (entry.GetCurAds() < entry.GetUnlockAds())
            return;
        entry.SetIsUnlock(true);
        // The card turns into a choose card at once: an advert more would count past what it needs.
        SetIsUnlock(true);
    }

    public void OnFailUnlockAds() => Debug.Log("Fail Unlock Ads");

    /// <summary>Chooses the character, once a visit: marks it, stores it, and goes on to the map or back to the play.</summary>
    public IEnumerator IChoose()
    {
        if (strip == null || strip.hasSelectCharacter)
            yield break;
        strip.hasSelectCharacter = true;
        yield return new WaitForSeconds(0.5f);
        Show(btnChoose, false);
        activeObj?.SetActive(true);
        DataPlayer.Current?.dataPlayerManifest?.SetSelectCharacter(indexCharacter);
        GameSounds.Play("choose_character", true);
        yield return new WaitForSeconds(1f);
        AllManage.Instance?.LoadScene(SelectCharacterManage.InGame ? GameScenes.GamePlay : GameScenes.SelectMap, 1);
    }

    // The choice runs on the strip, which outlives a card that a purchase rebuilds meanwhile.
    private void OnClickChooseButtonHandler()
    {
        if (strip != null)
            strip.StartCoroutine(IChoose());
    }

    private void OnClickAdsButtonHandler() => AdManager.Instance?.ShowRewardedVideo(OnSuccessUnlockAds, OnFailUnlockAds);

    private void OnClickPremiumChestButtonHandler() => Debug.Log("Premium chest " + indexCharacter);

    private void OnClickBuyGoldButtonHandler() => BuyCharacter(indexCharacter, 0);

    private void OnClickBuyMoneyButtonHandler() => BuyCharacter(indexCharacter, 1);

    private void ShowAdsProgress(Data.Character entry)
    {
        var watched = entry.GetCurAds();
        var needed = entry.GetUnlockAds();
        if (txtAds != null)
            txtAds.text = watched.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        if (fillAds != null)
            fillAds.fillAmount = watched == 0 || needed <= 0 ? 0 : (float)watched / needed;
    }

    private static Data.Character? Entry(int index)
    {
        var characters = DataPlayer.Current?.characterManifest?.characters;
        return characters is not null && index >= 0 && index < characters.Length ? characters[index] : null;
    }

    private static void Wire(GameButton? button, Action handler)
    {
        if (button == null)
            return;
        Show(button, true);
        button.onClickLeft.RemoveAllListeners();
        button.onClickLeft.AddListener(handler);
    }

    private static void Show(GameButton? button, bool shown)
    {
        if (button != null)
            button.gameObject.SetActive(shown);
    }

    private static void Label(GameButton? button, string text)
    {
        var label = button != null ? button.GetComponentInChildren<Text>(includeInactive: true) : null;
        if (label != null)
            label.text = text;
    }
}
