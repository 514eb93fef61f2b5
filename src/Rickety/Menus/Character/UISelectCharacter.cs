using System.Collections;
using System.Numerics;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Routines;
using Rickety.Engine.UI;
using Rickety.Hazards.Relay;
using Rickety.Vehicle;
using Rickety.Widgets.Effects;
using Rickety.Widgets.Keys;

namespace Rickety.Menus.Character;

/// <summary>
/// The strip of the character screen: a card for every character that is not hidden, the offer cards among
/// them, and the live preview of the card under the centre, drawn by its own camera into a render target.
/// </summary>
public sealed class UISelectCharacter : Component
{
    /// <summary>The layer the preview camera sees and nothing else draws on.</summary>
    public const int PreviewLayer = 10;

    /// <summary>How much of the live view the vehicle fills.</summary>
    private const float PreviewMargin = 1.2f;

    public RectTransform? content;
    public Transform? characterT;
    public List<Vector2> items = new();
    public Camera? renderCamera;
    public GameObject? itemObj;
    public GameObject? premiumChestObj;
    public GameObject? x2CoinObj;
    public GameObject? vipPlayerPackObj;
    public GameObject? bannerAdsObj;
    public RenderTexture? renderTexture;
    public int curSelect;
    public int lastSelect = -1;
    public bool hasSelectCharacter;

    /// <summary>The scroll view's follower, which keeps the strip's ends in reach; measured again with the strip.</summary>
    public ScrollViewFollowItem? follow;

    protected override void Start() => CheckObjectItem();

    /// <summary>Builds the strip again: a card per character that is not hidden, then the offers.</summary>
    public void CheckObjectItem()
    {
        if (content == null)
            return;
        // A new strip is measured afresh, and its centred entry is shown as newly selected.
        items.Clear();
        lastSelect = -1;
        for (var i = content.childCount - 2; i >= 1; i--)
        {
            var old = content.GetChild(i).gameObject;
            // Off the strip at once: the destroy waits for the frame's end, and the new cards count their places now.
            old.transform.SetParent(null, worldPositionStays: false);
            Destroy(old);
        }
        var characters = DataPlayer.Current?.characterManifest?.characters ?? [];
        for (var index = 0; index < characters.Length; index++)
        {
            if (!characters[index].IsHide && itemObj != null)
                AddCard(characters[index], index);
        }
        StartCoroutine(IAddOffers());
    }

    /// <summary>The same as <see cref="CheckObjectItem"/>.</summary>
    public void CheckItem() => CheckObjectItem();

    /// <summary>Shows the card of catalogue index <paramref name="index"/> as owned.</summary>
    public void RefeshIndex(int index)
    {
        if (content == null)
            return;
        foreach (var child in content.Children)
        {
            var card = child.GetComponent<UIContentCharacter>();
            var variables = child.GetComponent<VariableObject>();
            if (card != null && variables != null && variables.ints.Count > 0 && variables.ints[0] == index)
            {
                card.SetIsUnlock(true);
                return;
            }
        }
    }

    /// <summary>Brings the entry <paramref name="direction"/> places along under the middle, as a turn of the wheel does.</summary>
    public void Step(int direction)
    {
        if (content == null || items.Count == 0)
            return;
        var next = Math.Clamp(curSelect + direction, 0, items.Count - 1);
        GetComponent<ScrollRect>()?.StopMovement();
        content.anchoredPosition = content.anchoredPosition with { X = items[next].X };
    }

    protected override void LateUpdate()
    {
        if (content == null || items.Count == 0)
            return;
        var index = StripItems.IndexAt(items, content.anchoredPosition.X);
        if (index < 0)
            return;
        curSelect = index;
        if (index == lastSelect)
            return;
        lastSelect = index;
        for (var j = 0; j < items.Count; j++)
        {
            if (j != index)
                Deselect(j);
        }
        Select(index);
    }

    private void AddCard(Data.Character character, int index)
    {
        var card = Instantiate(itemObj!, content).GetComponent<UIContentCharacter>()!;
        for (var mark = 0; mark < card.levelActives.Length; mark++)
            card.levelActives[mark].SetActive(mark < character.GetLevel());
        card.gameObject.SetActive(true);
        card.SetIndexCharacter(index);
        card.SetName(character.GetName());
        card.SetPriceGold(character.GetPriceGold());
        card.SetPriceMoney(character.GetPriceMoney());
        card.SetIsUnlock(character.IsUnlock());
        card.SetVip(character.IsVip());
        card.transform.SetSiblingIndex(content!.childCount - 2);
        card.SetImageSprite(character.GetImageSprite());
        card.SetRenderTexture(renderTexture);
        card.GetRawImageObj()?.SetActive(false);
    }

    private IEnumerator IAddOffers()
    {
        yield return new WaitForEndOfFrame();
        if (content == null)
            yield break;
        var progress = DataPlayer.Current?.dataPlayerManifest;
        AddOffer(premiumChestObj, 1);
        var added = 0;
        if (progress is null || !progress.GetX2Coin())
            added += AddOffer(x2CoinObj, 7);
        if (progress is null || !progress.GetVipPack())
            added += AddOffer(vipPlayerPackObj, added == 1 ? 12 : 13);
        if (progress is null || !progress.GetBanner())
            AddOffer(bannerAdsObj, content.childCount + 1 - 3 - added);
        yield return new WaitForEndOfFrame();
        if (content == null)
            yield break;
        StripItems.Measure(content, items);
        if (follow != null)
            follow.CheckItem();
    }

    /// <summary>Adds one offer card at <paramref name="position"/> among the strip's children (never past the end spacer); 1 if it was added.</summary>
    private int AddOffer(GameObject? template, int position)
    {
        if (template == null || content == null)
            return 0;
        var offer = Instantiate(template, content);
        offer.SetActive(true);
        offer.transform.SetSiblingIndex(Math.Min(Math.Max(position, 1), content.childCount - 2));
        return 1;
    }

    private void Deselect(int entry)
    {
        var child = Entry(entry);
        if (child is null)
            return;
        Zoom(child, false);
        var card = child.GetComponent<UIContentCharacter>();
        if (card == null)
            return;
        card.GetRawImageObj()?.SetActive(false);
        card.GetImageSpriteObj()?.SetActive(true);
    }

    private void Select(int entry)
    {
        var child = Entry(entry);
        if (child is null)
            return;
        Zoom(child, true);
        GameSounds.Play("btn_press2", true);
        var card = child.GetComponent<UIContentCharacter>();
        // Enter chooses an owned character or opens an offer; a purchase always takes the pointer or a step more.
        Selectable? choice = card != null ? card.btnChoose : child.GetComponentInChildren<Selectable>();
        GetComponentInParent<KeyLayer>()?.Highlight(choice);
        var variables = child.GetComponent<VariableObject>();
        if (card == null || variables == null || variables.ints.Count == 0)
            return;
        card.GetRawImageObj()?.SetActive(true);
        card.GetImageSpriteObj()?.SetActive(false);
        ShowPreview(variables.ints[0]);
    }

    /// <summary>Strip child <paramref name="entry"/> + 1: entries lie between the two spacers.</summary>
    private Transform? Entry(int entry)
        => content != null && entry + 1 < content.childCount - 1 ? content.GetChild(entry + 1) : null;

    private static void Zoom(Transform entry, bool zoomIn)
    {
        var effect = entry.childCount > 0 ? entry.GetChild(0).GetComponent<FxZoomEffect>() : null;
        if (effect != null)
            effect.zoomIn = zoomIn;
    }

    /// <summary>Puts a live copy of the character's vehicle and rider in front of the preview camera.</summary>
    private void ShowPreview(int index)
    {
        if (characterT == null)
            return;
        foreach (var child in characterT.Children.ToArray())
            Destroy(child.gameObject);
        var characters = DataPlayer.Current?.characterManifest?.characters;
        if (characters is null || index < 0 || index >= characters.Length || characters[index].GetTemplate() is not { } template)
            return;
        var copy = Instantiate(template, characterT);
        SetLayer(copy.transform);
        // It stands and sways on the preview's ground, but it is not driven: the keys must not rev it here.
        var car = copy.GetComponent<CarController>();
        if (car != null)
            car.enabled = false;
        if (renderCamera == null)
            return;
        renderCamera.targetTexture = renderTexture;
        Frame(characters[index].GetImageSprite());
    }

    /// <summary>Frames the vehicle by its still picture, which is drawn in the vehicle's own units.</summary>
    private void Frame(Sprite? picture)
    {
        if (picture is null || renderCamera == null || characterT == null)
            return;
        var centre = (picture.BoundsMin + picture.BoundsMax) / 2;
        var size = picture.Size;
        renderCamera.orthographicSize = MathF.Max(size.Y / 2, size.X / 2 / renderCamera.aspect) * PreviewMargin;
        var z = renderCamera.transform.position.Z;
        renderCamera.transform.position = characterT.position + new Vector3(centre, 0) with { Z = z };
    }

    private static void SetLayer(Transform t)
    {
        t.gameObject.layer = PreviewLayer;
        foreach (var child in t.Children)
            SetLayer(child);
    }
}
