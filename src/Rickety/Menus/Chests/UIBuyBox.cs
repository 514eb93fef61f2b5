using Rickety.App;
using Rickety.Engine;
using Rickety.Services.Store;
using Rickety.Widgets;
using Rickety.Widgets.Effects;

namespace Rickety.Menus.Chests;

/// <summary>
/// The chest shop popup: packs of 1, 3 or 5 lucky chests through the store. When a purchase goes through,
/// the store has added the chests and the lucky popup opens them.
/// </summary>
public class UIBuyBox : Component
{
    public const string PopupName = "UIBuyBox";

    public PressButton? btnBuy1;
    public PressButton? btnBuy3;
    public PressButton? btnBuy5;

    private FxFadeEffect? _fade;

    protected override void OnEnable()
    {
        // Each button buys once, through this popup, so the chests bought are opened as soon as they arrive.
        btnBuy1?.onClick.AddListener(BuyBox1);
        btnBuy3?.onClick.AddListener(BuyBox3);
        btnBuy5?.onClick.AddListener(BuyBox5);
        _fade = GetComponent<FxFadeEffect>();
        _fade?.onFadeOutFinish.AddListener(QuitPopups);
    }

    protected override void OnDisable()
    {
        btnBuy1?.onClick.RemoveListener(BuyBox1);
        btnBuy3?.onClick.RemoveListener(BuyBox3);
        btnBuy5?.onClick.RemoveListener(BuyBox5);
        // Taken off too, so showing the shop again does not hide the popups twice over.
        _fade?.onFadeOutFinish.RemoveListener(QuitPopups);
        _fade = null;
    }

    public void BuyBox1() => Buy(store => store.BuyBox1());

    public void BuyBox3() => Buy(store => store.BuyBox3());

    public void BuyBox5() => Buy(store => store.BuyBox5());

    /// <summary>The store has added the chests: open them over this popup's manager.</summary>
    public void BuySuccess()
    {
        // The store keeps the last callback for the rest of the run; a shop that has since gone opens nothing.
        if (this == null)
            return;
        UILucky.Open(GetComponentInParent<PopupManage>());
    }

    private void QuitPopups()
    {
        var manager = GetComponentInParent<PopupManage>();
        if (manager != null)
            manager.QuitPopup();
    }

    private void Buy(Action<PurchaseController> buy)
    {
        PurchaseController.onBuySuccess = BuySuccess;
        var store = PurchaseController.Instance;
        if (store != null)
            buy(store);
    }
}
