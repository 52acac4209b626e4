using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Replays each piece's moves as an accelerating fall that ends in a bounce and a squash.</summary>
[Authored]
public sealed partial class BlastVisualGravitySystem : VisualGravitySystemBase
{
    /// <summary>The scale where the squash curve is 1.</summary>
    public Vector2 squashScale = new(0.8f, 1.2f);

    public Curve squashCurve = Curve.Empty;

    /// <summary>The lift where the squash curve is 1.</summary>
    public float squashMovement = 100;

    public float gravity = 2500;

    public float maxSpeed = 1000;

    public float teleportDurationScale = 200;

    public float teleportMaxDuration = 0.1f;

    /// <summary>The share of its speed with which a piece bounces.</summary>
    public float restitution;

    public VisualShufflerAnimator shufflerAnimator = null!;

    /// <summary>In cells: how far a piece sinks into a teleport, and how far above the exit it comes out.</summary>
    public Vector2 teleportEntryExitMovementAmount;

    [NotAuthored]
    private readonly Dictionary<Entity, FallingPiece> fallingPieces = [];

    [NotAuthored]
    private readonly Dictionary<Point, int> amountSpawnedAtPosition = [];

    [NotAuthored]
    private readonly AverageDeltaTime averageDeltaTime = new();

    public event Action<Point>? PieceTeleportingInAt;

    public event Action<Point>? PieceTeleportingOutAt;

    public override void Initialize() =>
        shufflerAnimator.ShuffleAnimationComplete += ShufflerAnimatorOnShuffleAnimationComplete;

    public override bool IsEntityStillFalling(Entity e) => GetFallingPiece(e) is { IsFalling: true };

    public bool IsAtLeastOneEntityFalling()
    {
        foreach (var piece in fallingPieces.Values)
            if (piece.IsFalling)
                return true;
        return false;
    }

    public FallingPiece? GetFallingPiece(Entity visualEntity) => fallingPieces.GetValueOrDefault(visualEntity);

    public FallingPiece[] GetAllFallingPieces() => [.. fallingPieces.Values];

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<Gravity>().Add<EntityReference>();

    protected override void SetVisualComponentTypes(ComponentList components) =>
        components.Add<Transform2d>().Add<Renderable>().Add<Gravity>();

    protected override void VisualInitialize(World visualWorld) =>
        EventRunner.LogicTimeChanged += amountSpawnedAtPosition.Clear;

    protected override void LogicEntityAdded(Entity logicEntity)
    {
        var position = logicEntity.Require<BoardPosition>();
        // Pieces that come out of one spawner at the same moment queue up above it.
        var height = 0;
        if (LastPieceCreatedBySpawner())
            height = amountSpawnedAtPosition[position.Position] =
                amountSpawnedAtPosition.GetValueOrDefault(position.Position) + 1;
        if (
            logicEntity.Require<EntityReference>().Reference is { IsRemoved: false } visual
            && !fallingPieces.ContainsKey(visual)
        )
            fallingPieces[visual] = new FallingPiece(this, position, visual, height);
    }

    protected override void VisualEntityRemoved(Entity visualEntity)
    {
        if (fallingPieces.Remove(visualEntity, out var piece))
            piece.Destroy();
    }

    protected override void VisualWorldCleared()
    {
        foreach (var piece in fallingPieces.Values)
            piece.Destroy();
        fallingPieces.Clear();
        amountSpawnedAtPosition.Clear();
    }

    protected override void VisualStep(float dt)
    {
        if (shufflerAnimator.IsAnimating)
            return;
        var step = averageDeltaTime.CalculateAverage(dt);
        foreach (var piece in fallingPieces.Values)
            piece.Step(step);
        amountSpawnedAtPosition.Clear();
    }

    private void ShufflerAnimatorOnShuffleAnimationComplete()
    {
        foreach (var piece in fallingPieces.Values)
            piece.ResetFalling();
    }
}
