/*
 * Chooses a tap by giving each tappable group a worth and taking the highest. Blocks go through
 * RateBlast, which adds a share of the best follow-up that a Forecast finds, and power pieces
 * through RatePower, which works out the targets of their attacks. Both end in Strike, which asks
 * BoardValues about each piece hit and uses a shared set so that none is counted twice. ChooseTap
 * has to set mergeWorth before any group is rated.
 */
using ECS;
using Match3.Logic;
using HitType = Match3.Logic.Hittable.HitType;

namespace Orvelind.Tools.Levels;

/// <summary>
/// Plays like an attentive person: it takes the tap that does most for the goals now and with the move after,
/// likes to make power pieces, and keeps them until they are worth firing.
/// </summary>
/// <param name="careless">
/// Plays like someone who does not look: the tap that does least for the goals, leaving power pieces alone while there
/// is anything else, so that a level runs out of moves.
/// </param>
public sealed class Bot(int seed, bool careless = false)
{
    private const float WorthPerMergedBlock = 2.5f;
    private const float PriceOfFiring = 6;
    private const float ShareOfNextMove = 0.45f;
    private const float WorthOfStirring = 0.5f;
    private const float WorthOfHomingHit = 10;
    private const float WorthOfCreatedPower = 14;

    private static readonly ITargetsProvider[] Patterns =
    [
        new PointsTargetProvider(),
        new LineTargetProvider(new RayAttackUtility([])),
        new AllCellsTargetProvider(),
        new AllOfColorTargetProvider(new AttackSystemSetup().allOfColorAttackIdWhitelist),
    ];

    /// <summary>
    /// Seeded, so that the same seed and the same boards give the same taps.
    /// </summary>
    private readonly System.Random whim = new(seed);
    private float mergeWorth;

    /// <summary>None when nothing can be tapped. It changes nothing, and keeps to the cells that a tutorial allows.</summary>
    public Point? ChooseTap(LevelSimulationBlast simulation)
    {
        var values = new BoardValues(simulation.World);
        var falling = simulation.World.Entities.FindAll(piece => piece.IsComponentEnabled<Gravity>());
        // The more power pieces wait on the board, the less another is worth.
        var spare = falling.Count(piece => piece.HasComponent<Power>()) - 1;
        // Up to two power pieces leave the full 2.5 per block; with four the divisor is 3 and a
        // block is worth about 0.83.
        mergeWorth = WorthPerMergedBlock / Math.Max(1, spare);
        var groups = simulation
            .ClickSystem.Entities.Where(piece => piece.IsComponentEnabled<Matchable>())
            .GroupBy(piece => piece.Require<Matchable>().MatchGroup, (_, members) => members.ToList())
            .Where(group => group.Count >= group[0].Require<Matchable>().MinToTriggerAttack);

        (Point? Tap, float Worth) best = (null, float.MinValue);
        foreach (var group in groups)
        {
            // The tutorial limits where to tap, not what goes off, so the rating below still uses
            // the whole group. No predicate means that every piece is allowed.
            var allowed = group.FindAll(piece => simulation.ClickSystem.Predicate?.Invoke(piece) != false);
            if (allowed.Count == 0)
                continue;
            // Where a power piece stands decides what it hits, so each is rated by itself. For
            // blocks the rating is the same wherever the group is tapped, so any allowed one will
            // do.
            var (tapped, worth) = group[0].HasComponent<Power>()
                ? allowed.Select(piece => (piece, RatePower(piece, group, simulation, values))).MaxBy(one => one.Item2)
                : (allowed[whim.Next(allowed.Count)], RateBlast(group, falling, values));
            // Less than 1 point of chance varies the choice between taps of nearly equal worth.
            worth += whim.NextSingle();
            // The sign is turned, so the least useful tap wins. The million taken off puts power
            // pieces behind every group of blocks.
            if (careless)
                worth = (group[0].HasComponent<Power>() ? -1e6f : 0) - worth;
            if (worth > best.Worth)
                best = (tapped.Require<BoardPosition>().Position, worth);
        }
        return best.Tap;
    }

    private float RateBlast(List<Entity> group, List<Entity> falling, BoardValues values)
    {
        List<(Cell, Entity)> placed = [];
        foreach (var block in group)
            if (block.Require<CellElement>().Cell is { } cell)
                placed.Add((cell, block));

        // With no new group DefaultIfEmpty supplies 0, where Max would throw. A follow-up worth 20
        // adds 0.45 * 20 = 9, and each stirred cell beside a goal adds 0.5.
        var forecast = new Forecast(falling, group);
        return RateGroup(placed, values)
            + ShareOfNextMove * forecast.NewGroups().Select(next => RateGroup(next, values)).DefaultIfEmpty().Max()
            + WorthOfStirring * forecast.Stirred.Count(values.IsBesideGoal);
    }

    /// <summary>
    /// In a forecast group the cell is where the block would come to rest, while the block itself
    /// still lies in its old cell. The cluster hit is therefore looked up in the old cell, and the
    /// hits on the piece's place and its surroundings in the new one.
    /// </summary>
    private float RateGroup(List<(Cell Cell, Entity Block)> group, BoardValues values)
    {
        HashSet<Entity> hit = [];
        var first = group[0].Block;
        // Five blocks at the full 2.5 give 12.5; a group too small to merge gets nothing here, but
        // its hits still count.
        var worth = group.Count >= first.Require<PieceMerger>().MinAmount ? group.Count * mergeWorth : 0;
        foreach (var (cell, block) in group)
            worth +=
                Strike(block.Require<CellElement>().Cell ?? cell, HitType.Cluster, hit, values)
                + Strike(cell, HitType.Piece, hit, values)
                + StrikeAround(cell, first, hit, values);
        return worth;
    }

    private static float RatePower(
        Entity tapped,
        List<Entity> group,
        LevelSimulationBlast simulation,
        BoardValues values
    )
    {
        // Null means that the group makes no combo, and the tapped piece fires as it is.
        var combo = ClickComboPieceMergerSystem.GetMergeSpawnInfo(group);
        var attacker = combo is null ? tapped : Imagine(combo, tapped, simulation.Database);
        var cells = simulation.World.GetSystem<CellLookupSystem>() ?? throw new InvalidOperationException("No board.");

        HashSet<Entity> hit = [];
        // Firing starts at -6, so hits worth less than that leave the tap below zero.
        var worth = -PriceOfFiring;
        foreach (var attack in attacker.Require<Attacker>().Groups.OfType<AttackTargetGroup>())
        {
            // Homing hits are estimated by number, not by target: one target with four impact
            // points gives 1 * 10 * 2 = 20.
            if (attack is EvaluatedTargetGroup homing)
                worth += homing.TargetCount * WorthOfHomingHit * MathF.Sqrt(homing.ImpactPoints.Count);
            // The type has to match exactly. An attack without a provider here adds no hits by
            // cell.
            var pattern = Array.Find(Patterns, one => one.GroupType == attack.GetType());
            foreach (var target in pattern?.GetTargets(attacker, attack, cells) ?? [])
                if (target.TargetCell is { } cell)
                    worth +=
                        Strike(cell, HitType.Power, hit, values)
                        + (attacker.HasComponent<AttackHitPieceCreator>() ? WorthOfCreatedPower : 0)
                        + (attack is AllOfColorTargetGroup ? StrikeAround(cell, attacker, hit, values) : 0);
        }
        return worth;
    }

    /// <summary>
    /// Passing the blast on makes OfHit apply its colour test to the neighbours.
    /// </summary>
    private static float StrikeAround(Cell cell, Entity blast, HashSet<Entity> hit, BoardValues values) =>
        cell.Neighbors.Sum(neighbor => Strike(neighbor.Require<Cell>(), HitType.Neighbor, hit, values, blast));

    /// <summary>The combo piece that the tap would make, outside of any world.</summary>
    private static Entity Imagine(MergeSpawnInfo combo, Entity tapped, IEntityTemplateDatabase database)
    {
        var piece = new Entity(null);
        database.FindTemplate(combo.EntityType.Id)?.AddToEntity(piece);
        // The target providers are given this piece in place of the tapped one, so it has to stand
        // on the same square.
        piece.Require<BoardPosition>().Position = tapped.Require<BoardPosition>().Position;
        piece.GetComponent<Colorable>()?.Color = combo.Color ?? default;
        piece.GetComponent<Rotatable>()?.Direction = combo.Rotation ?? default;
        return piece;
    }

    /// <summary>
    /// A piece enters the set last, after the tests of its hit type, so one that ignores this type
    /// can still count for another. A large piece met in several cells counts once.
    /// </summary>
    private static float Strike(Cell cell, HitType type, HashSet<Entity> hit, BoardValues values, Entity? blast = null)
    {
        var worth = 0f;
        foreach (var element in cell.Elements)
            if (
                element.Entity is var piece
                && piece.IsComponentEnabled<Hittable>()
                && piece.Require<Hittable>().CanBeHitByHitType(type)
                && hit.Add(piece)
            )
                worth += values.OfHit(piece, blast);
        return worth;
    }
}
