using System.Collections;
using Rickety.Engine;
using Rickety.Engine.Routines;

namespace Rickety.Menus.Settings;

/// <summary>
/// The settings screen's control-choice panel: shows which control is chosen, stores a new choice at once
/// and closes itself half a second after the last change, so the player sees the mark move first.
/// </summary>
public class UIGameControl : Component
{
    private const float CloseDelay = 0.5f;

    /// <summary>Shown while the on-screen pad (0) is chosen.</summary>
    public GameObject[] arrActive0 = [];

    /// <summary>Shown while the tilt control (anything but 0) is chosen.</summary>
    public GameObject[] arrActive1 = [];

    public int curSelect;
    public bool hasSelect;
    public Coroutine? ienum;

    protected override void OnEnable()
    {
        curSelect = SettingManage.CurrentControl();
        ShowUI();
        hasSelect = false;
    }

    public void SelectControl(int num)
    {
        if (num == curSelect)
            return;
        SettingManage.SetControl(num);
        StopCoroutine(ienum);
        curSelect = num;
        ShowUI();
        ienum = StartCoroutine(IE_Close());
        hasSelect = true;
    }

    public void ShowUI()
    {
        foreach (var active in arrActive0)
            active?.SetActive(curSelect == 0);
        foreach (var active in arrActive1)
            active?.SetActive(curSelect != 0);
    }

    private IEnumerator IE_Close()
    {
        yield return new WaitForSeconds(CloseDelay);
        ienum = null;
        SettingManage.instance?.popupManage?.QuitPopup();
    }
}
