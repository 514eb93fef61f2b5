using Rickety.Engine;
using Rickety.Engine.Audio;
using Rickety.Engine.UI;

namespace Rickety.DevScenes.Gallery;

/// <summary>One character card of the strip: its buy button turns it into an owned card with a chime.</summary>
public sealed class GalleryCard : Component
{
    public Text? nameText;
    public Text? priceText;
    public Button? buyButton;
    public AudioSource? sound;
    public AudioClip? buySound;
    public bool owned;

    /// <summary>Wired to the template's buy button; every copy calls its own card.</summary>
    public void Buy()
    {
        if (owned)
            return;
        owned = true;
        if (priceText is not null)
            priceText.text = "Owned ✓";
        if (buyButton is not null)
            buyButton.interactable = false;
        sound?.PlayOneShot(buySound);
    }
}
