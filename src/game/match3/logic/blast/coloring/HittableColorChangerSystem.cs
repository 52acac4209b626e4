/*
 * Collects activations of colour changers in a queue and carries them all out in one update, once
 * nothing falls or spawns. Activations arrive from the hit handler here, by way of the changer's
 * Activate, or from another system through the interface. The update paints first, then lets
 * activations that painted nothing report it, refreshes both match systems and empties the queue.
 * Since the colour, amount and target id are stored in each activation, painting does not read
 * them from the changer again.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Takes the activations of colour changers, to be carried out when the board has settled.</summary>
public interface IHittableColorChangerSystem
{
    void AddHittedColorChangerInfo(HittedColorChanger hitted);
}

/// <summary>Activates a colour changer at its killing hit, and does the painting for all activations.</summary>
public sealed class HittableColorChangerSystem(
    IRandom random,
    IAttackSystem attackSystem,
    IGravitySystem gravitySystem,
    SpawnerSystem spawnerSystem,
    ColorableMatchSystem colorableMatchSystem,
    PowerMatchSystem powerMatchSystem
) : ECS.System, IHittableColorChangerSystem
{
    private readonly List<HittedColorChanger> hittedColorChangers = [];
    /// <summary>
    /// Changers activated by a killing hit since the queue was last emptied, so that further hits
    /// of the same blast do not queue them twice. Activations that come in through the interface
    /// alone are not checked against it.
    /// </summary>
    private readonly HashSet<ColorChanger> markedColorChangers = [];

    public void AddHittedColorChangerInfo(HittedColorChanger hitted) => hittedColorChangers.Add(hitted);

    public override void Update(float dt)
    {
        if (hittedColorChangers.Count == 0 || gravitySystem.AnyFalling || spawnerSystem.AnySpawing)
            return;
        ColorCandidates();
        // Has to come after the painting, because an activation knows that it found nothing by its
        // amount being unchanged.
        foreach (var hitted in hittedColorChangers)
            hitted.CheckForFoundNoTargets();
        // The matches are worked out anew here because the painting has just changed colours under
        // them.
        colorableMatchSystem.ForcedUpdate(dt);
        powerMatchSystem.ForcedUpdate(dt);
        ForgetActivations();

        // The new colours may have broken up the last group, which the shuffle must get to see.
        World.RequestUpdate();
    }

    public override void WorldCleared() => ForgetActivations();

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Hittable>().Add<Health>().Add<Colorable>().Add<ColorChanger>();

    protected override void EntityAdded(Entity entity) => entity.Require<Hittable>().Hitted += OnHitted;

    protected override void EntityRemoved(Entity entity) => entity.Require<Hittable>().Hitted -= OnHitted;

    private static void ColorEntity(Entity piece, HittedColorChanger hitted)
    {
        var colorable = piece.Require<Colorable>();
        var previous = colorable.Color;
        colorable.Color = hitted.Color;
        hitted.ColorChanger.InvokeColoredEntity(piece, previous, hitted.Color);
        hitted.ColoredAPiece();
    }

    private void OnHitted(Hittable.HitInfo hit)
    {
        var changer = hit.Hittable.Entity.Require<ColorChanger>();
        // The order matters: a hit that the changer survives must not mark it, or the later
        // killing hit would be ignored.
        if (attackSystem.WillEntityBeKilled(changer.Entity) && markedColorChangers.Add(changer))
            changer.Activate(this);
    }

    private void ForgetActivations()
    {
        hittedColorChangers.Clear();
        markedColorChangers.Clear();
    }

    // The activations take turns, a piece at a time, and none takes a piece that another has painted.
    private void ColorCandidates()
    {
        // Candidates are gathered once, before any painting, so a piece painted later has to be
        // struck from every list by hand.
        var runs = hittedColorChangers.ConvertAll(hitted =>
            (Hitted: hitted, Candidates: FindCandidatesToColor(hitted))
        );
        // Max throws on an empty list; Update returns early in that case.
        var passes = hittedColorChangers.Max(hitted => hitted.AmountLeftToColor);
        // With amounts of 3 and 1 and enough candidates there are three passes: both paint in the
        // first, only the former in the other two, four pieces in all.
        for (var pass = 0; pass < passes; pass++)
            foreach (var (hitted, candidates) in runs)
            {
                if (hitted.AmountLeftToColor <= 0 || candidates.Count == 0)
                    continue;
                var piece = candidates[random.Range(0, candidates.Count)];
                runs.ForEach(run => run.Candidates.Remove(piece));
                ColorEntity(piece, hitted);
            }
    }

    /// <summary>
    /// Looks only at the first identifiable piece of a cell, so a target lying behind another piece
    /// is not found. Distinct keeps a piece that is found through several cells from being drawn
    /// with a higher chance.
    /// </summary>
    private List<Entity> FindCandidatesToColor(HittedColorChanger hitted) =>
        [
            .. World
                .Entities.Where(entity => !entity.HasComponent<PreventColoring>())
                .Select(entity => entity.GetComponent<Cell>()?.FindComponentInCell<Identifiable>())
                .OfType<Identifiable>()
                .Where(first => first.Id == hitted.PieceToTargetId && CanTake(first.Entity, hitted.Color))
                .Select(first => first.Entity)
                .Distinct(),
        ];

    /// <summary>
    /// Leaves out pieces that already have the colour, which would use up the amount without
    /// visible effect, and pieces about to die.
    /// </summary>
    private bool CanTake(Entity piece, Colorable.ColorType color) =>
        piece.GetComponent<Colorable>() is { } colorable
        && colorable.Color != color
        && !attackSystem.WillEntityBeKilled(piece);
}
