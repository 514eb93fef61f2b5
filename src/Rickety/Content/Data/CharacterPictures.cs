using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Content.Data;

/// <summary>
/// A character's still picture, drawn from its own vehicle template: every drawing of the vehicle and its
/// rider, placed as the template places it, in the order they draw. The picture's units are the vehicle's own,
/// so its bounds are the vehicle's outline (the character screen frames its live view by them).
/// </summary>
public static class CharacterPictures
{
    public static Sprite Of(GameObject template, string name)
    {
        var toVehicle = template.transform.worldToLocalMatrix;
        var renderers = template.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(r => r.sprite is not null)
            .OrderBy(r => SortingLayers.Rank(r.sortingLayerName))
            .ThenBy(r => r.sortingOrder);
        var picture = new SpriteBuilder(name);
        foreach (var renderer in renderers)
            picture.Sprite(renderer.sprite!, DrawContext.To2D(renderer.transform.localToWorldMatrix * toVehicle));
        return picture.Build();
    }
}
