/*
 * Turns lifecycle calls into "label.Method" strings in one list, so a test can assert the order in
 * which the engine called several components.
 */
namespace Rickety.Engine.Tests.Support;

/// <summary>A component that writes every lifecycle call it receives into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Static, so recorders from different scenes and tests append to the same list; nothing here
    /// empties it, so clear it before relying on its exact contents.
    /// </summary>
    public static readonly List<string> Journal = new();

    public string label = "";

    protected internal override void Awake() => Journal.Add($"{label}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{label}.OnEnable");

    protected internal override void Start() => Journal.Add($"{label}.Start");

    protected internal override void FixedUpdate() => Journal.Add($"{label}.FixedUpdate");

    protected internal override void Update() => Journal.Add($"{label}.Update");

    protected internal override void LateUpdate() => Journal.Add($"{label}.LateUpdate");

    protected internal override void OnDisable() => Journal.Add($"{label}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{label}.OnDestroy");
}
