using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>A rocket piece, which reports the rockets that it hits so that they turn one after another.</summary>
public sealed class VisualRocket : VisualComponent<Attacker>
{
    private const string RocketId = "Rocket";

    [Authored]
    private float maxRotationDelay = 0.4f;

    private Attacker? attacker;
    private VisualRotatableSpine? visualRotatable;

    /// <summary>With this rocket's cell and that of the one that it hit.</summary>
    public event Action<Point, Point>? TargetRocketAttacked;

    /// <summary>Whether its delay has been set for the present chain.</summary>
    public bool IsActivated { get; set; }

    public float RotationDelay => visualRotatable?.ChangeDirectionDelay ?? 0;

    public BoardPosition? BoardPosition => attacker?.Entity.GetComponent<BoardPosition>();

    public static bool IsRocket(Entity piece) => piece.GetComponent<Identifiable>()?.Id == RocketId;

    public void SetRotationDelay(float delay, bool clampValue) =>
        visualRotatable?.ChangeDirectionDelay = clampValue ? Math.Clamp(delay, 0, maxRotationDelay) : delay;

    protected override void OnCreated(Attacker component)
    {
        visualRotatable = Get<VisualRotatableSpine>();
        attacker = component;
        attacker.TargetAttacked += OnTargetAttacked;
        IsActivated = false;
    }

    protected override void OnDestroyed()
    {
        attacker?.TargetAttacked -= OnTargetAttacked;
        // The object outlives its board, whose system would go on listening.
        (attacker, TargetRocketAttacked) = (null, null);
    }

    private void OnTargetAttacked(
        Attacker source,
        Hittable hittable,
        float time,
        AttackTargetGroup group,
        CellAttack attack
    )
    {
        if (
            BoardPosition is { } own
            && IsRocket(hittable.Entity)
            && hittable.Entity.GetComponent<BoardPosition>() is { } other
            && other.Position != own.Position
        )
            TargetRocketAttacked?.Invoke(own.Position, other.Position);
    }
}
