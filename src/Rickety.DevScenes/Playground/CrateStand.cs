using System.Numerics;
using Rickety.Engine;

namespace Rickety.DevScenes.Playground;

/// <summary>Puts a fresh crate (a copy of the template) in place a moment after the last one was shattered.</summary>
public sealed class CrateStand : Component
{
    public GameObject? template;
    public Vector3 spawnAt;
    public float delay = 2f;

    private GameObject? _current;
    private float _wait;

    public GameObject? Current => _current;

    protected override void Start() => Spawn();

    protected override void Update()
    {
        if (_current != null || template == null)
            return;
        _wait -= Time.deltaTime;
        if (_wait <= 0)
            Spawn();
    }

    private void Spawn()
    {
        if (template == null)
            return;
        _current = Instantiate(template, spawnAt, System.Numerics.Quaternion.Identity);
        _current.name = template.name;
        _wait = delay;
    }
}
