using Rickety.Engine;
using Rickety.Engine.UI;

namespace Rickety.App;

/// <summary>
/// A debug console button that opens one scene through the loading screen: the developers' way into the
/// scenes registered beside the game, which the player's screens never lead to.
/// </summary>
public sealed class SceneShortcut : Component
{
    public string sceneName = "";
    public Button? button;

    protected override void OnEnable() => button?.onClick.AddListener(Open);

    protected override void OnDisable() => button?.onClick.RemoveListener(Open);

    private void Open() => AllManage.Instance?.LoadScene(sceneName, 1);
}
