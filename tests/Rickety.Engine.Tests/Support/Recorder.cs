namespace Rickety.Engine.Tests.Support;

/// <summary>A component that writes every lifecycle call it receives into a shared journal.</summary>
public class Recorder : Component
{
    public static readonly List<string> Journal = new();

    public string label = "";

    protected override void Awake() => Journal.Add($"{label}.Awake");

    protected override void OnEnable() => Journal.Add($"{label}.OnEnable");

    protected override void Start() => Journal.Add($"{label}.Start");

    protected override void FixedUpdate() => Journal.Add($"{label}.FixedUpdate");

    protected override void Update() => Journal.Add($"{label}.Update");

    protected override void LateUpdate() => Journal.Add($"{label}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{label}.OnDestroy");
}
