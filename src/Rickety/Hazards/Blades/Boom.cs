using System.Collections;
using Rickety.App;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Engine.Physics;
using Rickety.Engine.Routines;
using Rickety.Hazards.Relay;
using Rickety.Play;
using Rickety.Vehicle;

namespace Rickety.Hazards.Blades;

/// <summary>
/// A bomb: any part of the vehicle entering its detection zone lights the fuse; three seconds later it blows
/// up, and for a moment after a vehicle part that newly enters the zone ends the play (once).
/// Child 0 is the burning fuse, child 1 the blast.
/// </summary>
public class Boom : Component
{
    public const float FuseSeconds = 3f;
    public const float BlastSeconds = 1.5f;

    public DetectColliderEvent? onDetectCar;
    public bool isActive;
    public bool takeDame;

    protected override void Awake()
    {
        if (onDetectCar != null)
            onDetectCar.onEnter += DetectCar;
    }

    public void DetectCar(Collider2D col)
    {
        var isCar = CarDetect.TreeTest(col) is not null;
        if (takeDame && isCar)
        {
            IGameManager.Instance?.EndGame();
            takeDame = false;
        }
        if (!isActive && isCar)
        {
            isActive = true;
            StartCoroutine(IFuse());
        }
    }

    private IEnumerator IFuse()
    {
        isActive = true;
        transform.GetChild(0).gameObject.SetActive(true);
        GameSounds.Play("mine", true);
        yield return new WaitForSeconds(FuseSeconds);
        transform.GetChild(1).gameObject.SetActive(true);
        transform.GetChild(0).gameObject.SetActive(false);
        if (GetComponent<SpriteRenderer>() is { } sprite)
            sprite.color = new Color(0, 0, 0, 0);
        GameSounds.Play("explosion1", true);
        takeDame = true;
        yield return new WaitForSeconds(BlastSeconds);
        Destroy(gameObject);
    }
}
