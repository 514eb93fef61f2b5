using Rickety.Data;
using Rickety.Engine;

namespace Rickety.Vehicle;

/// <summary>Makes vehicles from the character catalogue; one instance for the whole run.</summary>
public class CarManager : Component
{
    public static CarManager? Instance;

    /// <summary>A new vehicle for the character played now: the hired one if any, else the selected one.</summary>
    public CarController? GetCurrentCar()
    {
        var owner = DataPlayer.Current;
        var record = owner?.dataPlayerManifest;
        var catalogue = owner?.characterManifest;
        if (record is null || catalogue is null)
            return null;
        if (catalogue.characters.Length == 0)
        {
            Debug.LogError("The character list is empty: there is no rider to play with.");
            return null;
        }
        var index = record.GetSelectCharacter();
        if (index < 0 || index >= catalogue.characters.Length)
        {
            // A save from another build (or a damaged one) may name a rider this list lacks; the save is left as it is.
            Debug.LogWarning($"The saved character {index} is not in the list of {catalogue.characters.Length}; the first character is played.");
            index = 0;
        }
        return CreateCar(catalogue, index);
    }

    /// <summary>A new vehicle for a random character that is not hidden (none when every character is hidden).</summary>
    public CarController? GetRandomMotor()
    {
        var catalogue = DataPlayer.Current?.characterManifest;
        if (catalogue is null || !Array.Exists(catalogue.characters, c => !c.IsHide))
            return null;
        int index;
        do
            index = Rng.Range(0, catalogue.characters.Length);
        while (catalogue.characters[index].IsHide);
        return CreateCar(catalogue, index);
    }

    /// <summary>A copy of the template's whole tree at the template's own pose, at the scene root.</summary>
    public CarController CreateCar(CarController baseCar) => Instantiate(baseCar, baseCar.transform.position, baseCar.transform.rotation);

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    private CarController? CreateCar(CharacterManifest catalogue, int index)
    {
        if (index < 0 || index >= catalogue.characters.Length)
        {
            Debug.LogWarning($"No character {index} to make a vehicle for.");
            return null;
        }
        var baseCar = catalogue.characters[index].GetTemplate()?.GetComponent<CarController>();
        if (baseCar is null)
        {
            Debug.LogWarning($"Character {index} has no vehicle template.");
            return null;
        }
        return CreateCar(baseCar);
    }
}
