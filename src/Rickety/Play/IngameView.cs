/*
 * Runs the play scene's on-screen layer. Start lets time run and starts the music, keeping its
 * handle so OnDestroy can take that sound out of the sound manager. In between, the three buttons
 * pass their clicks on: reset ends the game through GameManager, pause shows PausePopup, and
 * character loads another scene.
 */
using System.Numerics;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Audio;
using Rickety.Engine.Tweening;
using Rickety.Engine.UI;
using Rickety.Play.Popups;

namespace Rickety.Play;

/// <summary>The play scene's view: the reset, pause and character buttons, and the in-game music.</summary>
public sealed class IngameView : Component
{
    public Button? _resetButton;
    public Button? _pauseButton;
    public Button? _characterButton;

    private AudioSource? _ingameBackgroundSound;

    protected override void Start()
    {
        Tweens.Scale(transform, Vector3.One, 1f);
        Tweens.DefaultRealTime = true;
        // The time scale is shared by all scenes and PausePopup sets it to 0, so a play begins by
        // setting it running again.
        Time.timeScale = 1;
        _ingameBackgroundSound = GameSounds.Play("ingame_background", false, true);
    }

    protected override void OnEnable()
    {
        _resetButton?.onClick.AddListener(OnClickResetButtonHandler);
        _pauseButton?.onClick.AddListener(OnClickPauseButtonHandler);
        _characterButton?.onClick.AddListener(OnClickCharacterButtonHandler);
    }

    protected override void OnDisable()
    {
        _resetButton?.onClick.RemoveListener(OnClickResetButtonHandler);
        _pauseButton?.onClick.RemoveListener(OnClickPauseButtonHandler);
        _characterButton?.onClick.RemoveListener(OnClickCharacterButtonHandler);
    }

    protected override void OnDestroy()
    {
        if (_ingameBackgroundSound != null)
            AllManage.Instance?.soundManager?.RemoveAudio(_ingameBackgroundSound, false);
    }

    public void OnClickResetButtonHandler() => GameManager.Instance?.EndGame();

    public void OnClickPauseButtonHandler() => PausePopup.Instance?.Show();

    public void OnClickCharacterButtonHandler()
    {
        // Set before the load is asked for, so the flag is already in place when the character
        // scene's code runs.
        CharacterScreenEntry.FromPlay = true;
        AllManage.Instance?.LoadScene(GameScenes.Character, 1);
    }
}
