namespace Orvelind.Tools.Driver;

/// <summary>A reason, known to the game but not to the engine, why a tap would not arrive. Every implementation is asked.</summary>
public interface ITapRule
{
    /// <summary>What is in the way, such as "input is switched off", or null.</summary>
    string? Obstacle(SceneObject target, Vector2 screenPoint);
}
