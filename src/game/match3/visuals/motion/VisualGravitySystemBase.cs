using ECS;

namespace Match3.Visuals;

/// <summary>Makes the pieces on screen follow the falls that the rules have worked out.</summary>
public abstract class VisualGravitySystemBase : VisualSystem
{
    public Func<bool> LastPieceCreatedBySpawner { get; set; } = () => false;

    public abstract void Initialize();

    public abstract bool IsEntityStillFalling(Entity e);
}
