using Rickety.App;
using Rickety.Content.Menus;
using Rickety.Content.Menus.Chests;
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Services.Store;

namespace Rickety.Tests.Menus.Chests;

/// <summary>A menu screen that sells chests, as the character screen does: a popup layer holding the chest shop, and the store.</summary>
internal static class ChestScene
{
    public const string Name = "Chests";

    public static void Build()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = UiObjects.Create("Root", canvas.transform);
        root.sizeDelta = CanvasScaling.Reference;
        ChestPopups.AddBuyBox(MenuWidgets.PopupLayer(root));
        new GameObject("Store").AddComponent<PurchaseController>();
    }

    public static PopupManage Popups => MenuScreen.Find<PopupManage>();

    /// <summary>The names of the layer's popups on screen.</summary>
    public static string[] Shown() => Popups.transform.Children.Where(c => c.gameObject.activeSelf).Select(c => c.gameObject.name).ToArray();

    /// <summary>The store connection outlives scenes and engines; each test starts without one.</summary>
    public static void ForgetStore()
    {
        PurchaseController.m_StoreController = null;
        PurchaseController.m_StoreExtensionProvider = null;
        PurchaseController.onBuySuccess = null;
    }
}
