/*
 * Lets the player pick one of two control schemes and marks the one in force. A click stores the
 * choice through ControlSetting, then the marks are redrawn from what is stored. The running play
 * takes the choice up when GameControlPopup closes.
 */
using Rickety.Engine;
using Rickety.Engine.UI;
using Rickety.Menus;
using Rickety.Play.Controls;

namespace Rickety.Play.Popups;

/// <summary>The in-game control popup's content: pick the on-screen buttons or the tilt control; the choice is stored at once.</summary>
public sealed class ControlChoice : Component
{
    public Button? padButton;
    public Button? tiltButton;
    public GameObject? padMark;
    public GameObject? tiltMark;

    protected override void OnEnable()
    {
        padButton?.onClick.AddListener(ChoosePad);
        tiltButton?.onClick.AddListener(ChooseTilt);
        ShowChoice();
    }

    protected override void OnDisable()
    {
        padButton?.onClick.RemoveListener(ChoosePad);
        tiltButton?.onClick.RemoveListener(ChooseTilt);
    }

    private void ChoosePad() => Choose(0);

    private void ChooseTilt() => Choose(1);

    private void Choose(int choice)
    {
        ControlSetting.SetControl(choice);
        ShowChoice();
    }

    /// <summary>
    /// Reads the setting back instead of trusting the click, so opening and choosing share one
    /// path. 0 marks the pad and any other value marks tilt, so exactly one mark is on.
    /// </summary>
    private void ShowChoice()
    {
        var tilt = ControlSetting.CurrentControl() != 0;
        padMark?.SetActive(!tilt);
        tiltMark?.SetActive(tilt);
    }
}
