using ECS;

namespace Match3.Logic.Aftermath;

/// <summary>Sets off the power pieces that are left when a level is won.</summary>
public sealed class PowerPiecesExecutor(IVisualBoard board, IRandom random)
{
    private readonly LevelSimulationBoosterModifer modifer = new(board.Simulation, board, random, "Cookie");

    /// <summary>A power piece is hit at this place in the world, this many seconds after the blowing began.</summary>
    public delegate void AttackedHandler(string pieceId, Vector3 worldPosition, float time);

    private IEnumerable<Entity> PowerPieces =>
        board.Simulation.World.Entities.Where(entity =>
            entity.HasComponent<Identifiable>() && entity.HasComponent<Power>() && entity.HasComponent<Attacker>()
        );

    /// <summary>One entry per piece.</summary>
    public List<string> GetAvailablePowerPieceIds() =>
        [.. PowerPieces.Select(piece => piece.Require<Identifiable>().Id)];

    public Attacker? FindPowerPieceAttacker(Comparison<Attacker> comparison) =>
        PowerPieces.Select(piece => piece.Require<Attacker>()).Min(Comparer<Attacker>.Create(comparison));

    /// <summary>Fires them all in one turn, oldest first, closer together if they would take longer than the limit.</summary>
    public void BlowPowerPieces(float delayBetweenAttacks, float maxDuration, AttackedHandler onAttacked)
    {
        var startTime = board.PlaybackTime;
        var pieces = PowerPieces.ToList();
        if (pieces.Count == 0)
            return;

        var step = Math.Min(pieces.Count * delayBetweenAttacks, maxDuration) / pieces.Count;
        foreach (var (index, piece) in pieces.Index())
        {
            var (id, place) = (piece.Require<Identifiable>().Id, piece.Require<BoardPosition>());
            piece.Require<Hittable>().Hitted += _ =>
                onAttacked(id, board.WorldPositionFromLocation(place.Position), board.LogicTime - startTime);
            modifer.CreateBooster(place.Position).AddLocation(place.Position, index * step);
        }
        board.Simulation.Simulate(null);
    }
}
