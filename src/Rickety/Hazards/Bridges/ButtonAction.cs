using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Physics;
using Rickety.Engine.UI;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Bridges;

/// <summary>
/// A switch button on the road: the first time any part of the vehicle rolls into its trigger it clicks,
/// hides its button (child 0) and runs its listeners in the order they were added. It fires once per play.
/// </summary>
public class ButtonAction : Component
{
    /// <summary>The switch has fired.</summary>
    public bool isActive;

    public UiEvent onAction = new();

    protected override void OnTriggerEnter2D(Collider2D col)
    {
        if (isActive || CarDetect.TreeTest(col) is null)
            return;
        GameSounds.Play("popcorn_pop_1", true);
        isActive = true;
        if (transform.childCount > 0)
            transform.GetChild(0).gameObject.SetActive(false);
        onAction.Invoke();
    }
}
