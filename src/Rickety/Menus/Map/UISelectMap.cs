using System.Globalization;
using System.Numerics;
using Rickety.App;
using Rickety.Data;
using Rickety.Engine;
using Rickety.Engine.Animation;
using Rickety.Engine.Drawing;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;
using Rickety.Menus.Chests;

namespace Rickety.Menus.Map;

/// <summary>
/// The map: every level as a button in flat order with its stars, a lock on the levels not reached yet, one
/// star box per pack that opens into a lucky box at 20 stars, the pack cards, and the scroll that brings the
/// selected level into view. A level opens once every level before it has a star; one with stars stays open.
/// </summary>
public class UISelectMap : Component
{
    public const string BoxAnimation = "BoxAnimation";
    public const string BoxUnlock = "BoxUnlock";

    // A level button's children by position: 0 to 4 go with an open level, 1 to 3 are its stars.
    private const int FaceChild = 0;
    private const int NumberChild = 4;
    private const int LockChild = 5;
    private const int MarkerChild = 6;
    private const int SoonChild = 7;

    private const float GlideSeconds = 0.4f;

    public int selectChallenge;
    public RectTransform? content;
    public ScrollRect? scroll;
    public Transform? levelT;
    public Transform? boxT;

    /// <summary>Its children are the pack cards, one per pack in pack order.</summary>
    public Transform? challengeT;

    public Text? txtStars;

    /// <summary>The face colour of each pack's level buttons.</summary>
    public Color[] packColors = [];

    protected override void Start()
    {
        ShowChallenge();
        GameSounds.Play("choose_challenge", true);
        selectChallenge = MapData.Progress?.GetSelectChallenge() ?? 0;
        FollowLevel();
    }

    /// <summary>(Re)draws the level buttons, the star boxes, the pack cards and the star total.</summary>
    public void ShowChallenge()
    {
        var levels = MapData.Levels;
        if (levels is null)
            return;
        ShowLevels(levels);
        ShowBoxes(levels);
        ShowCards(levels);
        if (txtStars != null)
            txtStars.text = "★ " + MapData.TotalStars(levels).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Scrolls the map so the selected level stands in the middle of the view.</summary>
    public void FollowLevel()
    {
        if (content is null)
            return;
        content.anchoredPosition = Vector2.Zero;
        var index = MapData.Progress?.GetSelectMap() ?? 0;
        if (levelT is null || index < 0 || index >= levelT.childCount)
            return;
        content.anchoredPosition = Centring(levelT.GetChild(index).position);
    }

    /// <summary>A pack card was chosen: glide the map to that pack's levels.</summary>
    public void PlaySoundSelectChallenge(int index)
    {
        GameSounds.Play("btn_press2", true);
        selectChallenge = index;
        var first = index * GroupGameLevelStruct.LevelsPerPack;
        var last = first + GroupGameLevelStruct.LevelsPerPack - 1;
        if (content is null || levelT is null || first < 0 || last >= levelT.childCount)
            return;
        var middle = (levelT.GetChild(first).position + levelT.GetChild(last).position) / 2;
        var rect = content;
        Tweens.Kill(rect);
        scroll?.StopMovement();
        Tweens.To(rect, () => rect.anchoredPosition, v => rect.anchoredPosition = v, Centring(middle), GlideSeconds, Vector2.Lerp).SetUpdate(true);
    }

    /// <summary>Claims pack <paramref name="index"/>'s full star box once: one more lucky box, and its popup.</summary>
    public void ClaimBox(int index)
    {
        var pack = MapData.Pack(index);
        var progress = MapData.Progress;
        if (pack is null || progress is null || pack.GetIsUnlockBox() || MapData.PackStars(pack) < MapData.StarsForBox)
            return;
        progress.SetBox(progress.GetBox() + 1);
        ShowLucky();
        pack.SetIsUnlockBox(true);
        if (boxT != null && index < boxT.childCount)
        {
            var box = boxT.GetChild(index);
            box.GetComponent<Animator>()?.SetTrigger(BoxUnlock);
            box.GetComponent<Button>()?.onClick.RemoveAllListeners();
        }
        Card(index)?.SetChallenge(pack);
    }

    /// <summary>The pack card at <paramref name="index"/>, or null.</summary>
    public UISelectChallenge? Card(int index)
        => challengeT != null && index >= 0 && index < challengeT.childCount ? challengeT.GetChild(index).GetComponent<UISelectChallenge>() : null;

    private void ShowLevels(LevelManifest levels)
    {
        if (levelT is null)
            return;
        var everyOneStarred = true;
        var furthest = 0;
        for (var i = 0; i < levelT.childCount; i++)
        {
            var button = levelT.GetChild(i);
            var level = levels.GetGameLevel(i);
            var star = level?.GetStar() ?? 0;
            if (everyOneStarred || star > 0)
            {
                ShowOpen(button, i, star);
                furthest = i;
                everyOneStarred &= star > 0;
            }
            else
            {
                for (var c = FaceChild; c <= NumberChild; c++)
                    SetChild(button, c, false);
                SetChild(button, LockChild, true);
            }
            SetChild(button, SoonChild, !MapData.HasMap(level));
        }
        for (var i = 0; i < levelT.childCount; i++)
            SetChild(levelT.GetChild(i), MarkerChild, i == furthest);
    }

    private void ShowOpen(Transform button, int index, int star)
    {
        button.gameObject.SetActive(true);
        SetChild(button, FaceChild, true);
        SetChild(button, NumberChild, true);
        SetChild(button, LockChild, false);
        if (button.GetComponent<UISelectLevel>() is { } cell)
        {
            cell.SetTxtLevel(index);
            cell.SetStar(star);
        }
        if (button.GetComponent<LevelButton>() is { } levelButton)
            levelButton.level = index;
        var pack = index / GroupGameLevelStruct.LevelsPerPack;
        if (pack < packColors.Length && button.childCount > FaceChild && button.GetChild(FaceChild).GetComponent<Image>() is { } face)
            face.color = packColors[pack];
    }

    private void ShowBoxes(LevelManifest levels)
    {
        if (boxT is null)
            return;
        var packs = levels.GetGroupGameLevels();
        for (var p = 0; p < packs.Count && p < boxT.childCount; p++)
        {
            var box = boxT.GetChild(p);
            var stars = MapData.PackStars(packs[p]);
            if (box.GetComponentInChildren<Text>() is { } label)
                label.text = stars.ToString(CultureInfo.InvariantCulture) + "/" + MapData.StarsForBox.ToString(CultureInfo.InvariantCulture);
            if (stars < MapData.StarsForBox)
                continue;
            var animator = box.GetComponent<Animator>();
            if (packs[p].GetIsUnlockBox())
            {
                animator?.SetTrigger(BoxUnlock);
                continue;
            }
            animator?.SetTrigger(BoxAnimation);
            if (box.GetComponent<Button>() is { } button)
            {
                // Replaced, not added: a second drawing must not claim the box twice in one tap.
                var pack = p;
                button.onClick.RemoveAllListeners();
                button.onClick.AddListener(() => ClaimBox(pack));
            }
        }
    }

    private void ShowCards(LevelManifest levels)
    {
        var packs = levels.GetGroupGameLevels();
        for (var p = 0; p < packs.Count; p++)
            Card(p)?.SetChallenge(packs[p]);
    }

    /// <summary>Opens the lucky box popup; without one in the game the claimed box simply waits in the player's stock.</summary>
    private static void ShowLucky()
    {
        var manage = SelectMapManage.instance;
        var popups = manage == null ? null : manage.popupManage;
        if (popups == null)
            return;
        // One copy serves every claim: a second would show on top of the first.
        if (popups.GetPopup(UILucky.PopupName + "(Clone)") is not null)
            popups.Show(UILucky.PopupName);
        else
            UILucky.Open(popups);
    }

    /// <summary>
    /// Where the content must stand for a world point to sit in the middle of the view, along the axes it
    /// scrolls, kept within the map's ends: a level near an end shows there, without the map sliding back.
    /// </summary>
    private Vector2 Centring(Vector3 world)
    {
        if (content is null || scroll is null)
            return Vector2.Zero;
        var view = scroll.transform;
        var local = view.InverseTransformPoint(world);
        var shift = new Vector2(scroll.horizontal ? -local.X : 0, scroll.vertical ? -local.Y : 0);
        var viewRect = scroll.rectTransform.rect;
        var min = view.InverseTransformPoint(content.TransformPoint(new Vector3(content.rect.min, 0)));
        var max = view.InverseTransformPoint(content.TransformPoint(new Vector3(content.rect.max, 0)));
        for (var axis = 0; axis < 2; axis++)
        {
            // Content no larger than the view stays as it is laid out.
            if (max[axis] - min[axis] > viewRect.size[axis])
                shift[axis] = Math.Clamp(shift[axis], viewRect.max[axis] - max[axis], viewRect.min[axis] - min[axis]);
        }
        return content.anchoredPosition + shift;
    }

    private static void SetChild(Transform button, int index, bool active)
    {
        if (index < button.childCount)
            button.GetChild(index).gameObject.SetActive(active);
    }
}
