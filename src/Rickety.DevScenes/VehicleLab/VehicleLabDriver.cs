/*
 * Keeps one live car, cloned from a template that is built once per catalogue index and then
 * reused. Update turns keys into an index, or else watches the car's height and time dead. The
 * first spawn, a swap and a restart all go through Spawn, which replaces the car, zeroes the dead
 * timer and hands the new car to the camera.
 */
using System.Numerics;
using Rickety.Content.Vehicles;
using Rickety.Engine;
using Rickety.Engine.Drawing;
using Rickety.Vehicle;
using Rickety.Vehicle.Cameras;

namespace Rickety.DevScenes.VehicleLab;

/// <summary>Puts the chosen vehicle on the lab's track, swaps it on Tab or a number key, and starts again on R, a fall or a death.</summary>
public sealed class VehicleLabDriver : Component
{
    private const float FallY = -12f;
    private const float RestartAfterDeath = 3f;

    public int index;
    public TextRenderer? label;

    private readonly GameObject?[] _templates = new GameObject?[VehicleCatalogue.Count];
    private CarController? _car;
    private float _deadFor;

    /// <summary>The vehicle on the track now.</summary>
    public CarController? Car => _car;

    protected override void Start() => Spawn();

    protected override void Update()
    {
        var chosen = index;
        // Adding Count - 1 steps back by one without going negative: from 0 it gives the last
        // index.
        if (Input.GetKeyDown(Key.Tab))
            chosen = (index + (Input.GetKey(Key.LeftShift) ? VehicleCatalogue.Count - 1 : 1)) % VehicleCatalogue.Count;
        // Keys 1 to 9 give 0 to 8 and key 0 gives 9; Shift adds 10, so Shift+3 gives 12. A digit
        // overrides Tab, and the clamp below turns a number past the catalogue into its last
        // entry.
        for (var digit = 0; digit < 10; digit++)
        {
            if (Input.GetKeyDown(Key.Digit0 + digit))
                chosen = (digit + 9) % 10 + (Input.GetKey(Key.LeftShift) ? 10 : 0);
        }
        if (chosen != index || Input.GetKeyDown(Key.R))
        {
            index = Math.Clamp(chosen, 0, VehicleCatalogue.Count - 1);
            Spawn();
            return;
        }
        if (_car == null)
            return;
        _deadFor = _car.Dead ? _deadFor + Time.deltaTime : 0;
        if (_car.transform.position.Y < FallY || _deadFor > RestartAfterDeath)
            Spawn();
    }

    private void Spawn()
    {
        if (_car != null)
            Destroy(_car.gameObject);
        var template = _templates[index] ??= VehicleCatalogue.Build(index);
        _car = Instantiate(template.GetComponent<CarController>()!, new Vector3(VehicleLabScene.Spawn, 0), Quaternion.Identity);
        _deadFor = 0;
        if (CameraFollow.Instance != null)
            CameraFollow.Instance.SetTarget(_car.transform);
        if (label != null)
        {
            var d = VehicleCatalogue.Design(index);
            label.text = $"{index + 1}/{VehicleCatalogue.Count}  {d.Kind}    arrows: drive and lean    Tab: next    R: again";
        }
    }
}
