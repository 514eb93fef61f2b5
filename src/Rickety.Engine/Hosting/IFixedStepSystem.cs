namespace Rickety.Engine;

/// <summary>A world stepped by the frame loop once per fixed step (the physics world and its notices).</summary>
public interface IFixedStepSystem
{
    void Step(float deltaTime);
}
