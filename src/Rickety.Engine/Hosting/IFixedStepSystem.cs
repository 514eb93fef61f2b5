namespace Rickety.Engine;

/// <summary>A world stepped by the frame loop once per fixed step (the physics world and its notices).</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances the system by one fixed step of <paramref name="deltaTime"/> seconds of game time.</summary>
    void Step(float deltaTime);
}
