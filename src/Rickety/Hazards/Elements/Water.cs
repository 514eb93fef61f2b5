using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Fracture;
using Rickety.Engine.Physics;
using Rickety.Hazards.Relay;

namespace Rickety.Hazards.Elements;

/// <summary>
/// A pond: when the vehicle's chassis drops in, the surface bursts into pieces (which stay for the rest of
/// the play) and a splash effect that lifts the vehicle is left in its place.
/// </summary>
public class Water : Component
{
    public GameObject? waterFxObj;

    protected override void OnTriggerEnter2D(Collider2D col)
    {
        if (CarDetect.BodyTest(col) is null)
            return;
        var fracture = GetComponent<SpriteFracture>();
        fracture?.PrepareFragments();
        if (waterFxObj is not null)
            Instantiate(waterFxObj).transform.position = transform.position;
        GameSounds.Play("water_splash", false, false);
        fracture?.Shatter();
    }
}
