using System.Numerics;
using Rickety.Content.Play;
using Rickety.Data.Bindings;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;
using Rickety.Widgets;
using Rickety.Widgets.Bindings;
using Rickety.Widgets.Keys;
using static Rickety.Widgets.WidgetKit;

namespace Rickety.Content.Menus.Controls;

/// <summary>
/// The binding grid the controls screen and the pause menu's keys popup share: a row per play action with its two
/// keyboard cells and two pad cells, the reset button under them, and the prompt that covers <c>cover</c> while a
/// cell waits for its key.
/// </summary>
public static class BindingsGrid
{
    public const float Width = 1400;
    public const float Height = 740;

    private const float RowStep = 90;
    private const float CellWidth = 240;
    private const float CellHeight = 76;
    private static readonly Color Row = new(1, 1, 1, 0.08f);

    /// <summary>Builds the grid at (x, y) from the parent's lower-left corner; the first cell is returned for the highlight.</summary>
    public static (BindingsPanel Panel, Button FirstCell) Build(RectTransform parent, RectTransform cover, float x, float y)
    {
        var grid = Box(parent, "Bindings", x, y, Width, Height);
        var panel = grid.gameObject.AddComponent<BindingsPanel>();
        Label(Box(grid, "Keyboard", CellX(0), Height - 60, 2 * CellWidth + 10, 50), "Keyboard", 36, WidgetPalette.Header);
        Label(Box(grid, "Gamepad", CellX(2), Height - 60, 2 * CellWidth + 10, 50), "Gamepad", 36, WidgetPalette.Header);

        var actions = Enum.GetValues<ControlAction>();
        var cells = new List<Button>();
        var texts = new List<Text>();
        for (var i = 0; i < actions.Length; i++)
        {
            var rowY = Height - 70 - RowStep * (i + 1);
            var row = Box(grid, KeyNames.Of(actions[i]), 0, rowY - 5, Width, CellHeight + 10);
            Block(row, Row, 24);
            Label(Box(row, "Name", 30, 0, 320, CellHeight + 10), KeyNames.Of(actions[i]), 38, WidgetPalette.Cream, Alignment.MiddleLeft);
            for (var slot = 0; slot < BindingSlots.Count; slot++)
            {
                var color = BindingSlots.IsPad(slot) ? WidgetPalette.Teal : WidgetPalette.Purple;
                var cell = Place(Button(grid, $"{actions[i]} {slot + 1}", "", color, CellWidth, CellHeight, 32), CellX(slot), rowY);
                cells.Add(cell);
                texts.Add(cell.transform.Find("Face")!.Find("Label")!.GetComponent<Text>()!);
            }
        }
        panel.cells = cells.ToArray();
        panel.cellTexts = texts.ToArray();
        panel.resetButton = Place(Button(grid, "Reset", "Reset to defaults", WidgetPalette.Orange, 480, 90, 36), (Width - 480) / 2, 0);
        (panel.prompt, panel.promptText) = Prompt(cover);
        return (panel, cells[0]);
    }

    /// <summary>The pad cells sit a little apart from the keyboard's.</summary>
    private static float CellX(int slot) => 380 + slot * (CellWidth + 10) + (BindingSlots.IsPad(slot) ? 30 : 0);

    private static Button Place(Button button, float x, float y)
    {
        var rt = (RectTransform)button.transform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        return button;
    }

    /// <summary>A dimmed cover with the question in a card; hidden until a cell waits. Its layer's Escape is set by the panel.</summary>
    private static (KeyLayer Layer, Text Text) Prompt(RectTransform cover)
    {
        var root = Fill(cover, "KeyPrompt");
        Block(root, PlayWidgets.Dim, raycast: true);
        var card = UiObjects.Create("Card", root);
        card.sizeDelta = new Vector2(1000, 260);
        Block(card, WidgetPalette.PanelDeep, 40, raycast: true);
        var text = Label(Fill(card, "Text", 20), "", 48, WidgetPalette.Cream);
        var layer = KeyLayer.Add(root.gameObject, null);
        root.gameObject.SetActive(false);
        return (layer, text);
    }
}
