/*
 * Each blocker that appears either starts its growth at once or waits in a list. A flower bed's
 * EntityColored marks a cell, and a blocker that turns up on a marked cell after the first frame
 * is parked in delayedSpreadables. The start and end events of the colour effects keep a count of
 * those still playing; when it falls to zero, isDirty is set and the next VisualStep starts all
 * the parked blockers together. Clearing the logic world unsubscribes from the flower beds and
 * resets all of this state.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>
/// Starts the growth of each new spreading blocker, but holds back those whose cell a flower bed is still recolouring
/// until every recolouring on the board has played.
/// </summary>
public sealed class VisualSpreadableBlockerSystem : VisualSystem
{
    /// <summary>
    /// Holds playing and waiting blockers alike, by cell, so that a colour effect can reach a
    /// blocker whose growth has not begun.
    /// </summary>
    private readonly Dictionary<Point, VisualSpreadableBlocker> visualSpreadableBlockers = [];
    /// <summary>
    /// Cells recoloured by a flower bed whose blocker has not appeared yet; the mark goes when the
    /// blocker takes it, the effect there ends or the spreading piece is removed.
    /// </summary>
    private readonly List<Point> positionsWithDelayedSpawn = [];
    private readonly List<VisualSpreadableBlocker> delayedSpreadables = [];
    private readonly List<(ColorChanger Changer, VisualColorChangerEffect? Effect)> flowerBeds = [];

    /// <summary>The kind whose pieces grow with an animation.</summary>
    [Authored]
    private string spreadingBlockerId = "SpreadingBlocker";

    /// <summary>The kind of colour changer whose recolourings hold a growth back.</summary>
    [Authored]
    private string flowerBedId = "FlowerBed";

    /// <summary>
    /// Stays true until the first VisualStep is through, so blockers added before then grow without
    /// waiting.
    /// </summary>
    private bool isFirstFrame = true;
    private bool isDirty;
    private int activeColorEffectsCount;

    public int DelayedCount => delayedSpreadables.Count;

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<Spreadable>();

    protected override void SetVisualComponentTypes(ComponentList components) =>
        components.Add<Renderable>().Add<EntityReference>();

    protected override void VisualEntityAdded(Entity visualEntity)
    {
        // The filter admits rendered pieces of other kinds too, so the piece behind the visual is
        // looked up and its id decides; one without a position or an id is ignored.
        if (
            visualEntity.GetComponent<EntityReference>()?.Reference is not { } piece
            || piece.GetComponent<BoardPosition>()?.Position is not { } position
            || piece.GetComponent<Identifiable>()?.Id is not { } id
        )
            return;
        var look = visualEntity.GetComponent<Renderable>()?.SceneObject;
        if (id == spreadingBlockerId)
            AddBlocker(look?.Get<VisualSpreadableBlocker>(), position);
        else if (id == flowerBedId && piece.GetComponent<ColorChanger>() is { } changer)
            AddFlowerBed(changer, look?.Get<VisualColorChangerEffect>());
    }

    protected override void LogicEntityRemoved(Entity logicEntity)
    {
        var position = logicEntity.Require<BoardPosition>().Position;
        // A blocker removed while it waits must leave the waiting list too, or VisualStep would
        // still start its growth.
        if (visualSpreadableBlockers.Remove(position, out var blocker))
            delayedSpreadables.Remove(blocker);
        positionsWithDelayedSpawn.Remove(position);
    }

    protected override void VisualStep(float dt)
    {
        // Both conditions are needed: if another recolouring starts after the last one ended but
        // before this step, the count is above zero again and the blockers go on waiting, with
        // isDirty kept for later.
        if (isDirty && activeColorEffectsCount == 0)
        {
            // Running from the end lets each entry be removed without shifting those still to
            // come; the blocker parked last starts first.
            for (var i = delayedSpreadables.Count - 1; i >= 0; i--)
            {
                var blocker = delayedSpreadables[i];
                delayedSpreadables.RemoveAt(i);
                blocker.PlaySpreadAnimation();
            }
            isDirty = false;
        }
        isFirstFrame = false;
    }

    protected override void LogicWorldCleared()
    {
        // The list is the record of what was subscribed to, so the handlers are taken off before
        // it is cleared.
        foreach (var (changer, effect) in flowerBeds)
        {
            changer.EntityColored -= OnEntityColored;
            if (effect is not null)
            {
                effect.ColorChangeStarted -= OnColorChangeStarted;
                effect.ColorChangeSpriteSet -= OnColorChangeSpriteSet;
                effect.ColorChangeEnded -= OnColorChangeEnded;
            }
        }
        flowerBeds.Clear();
        isFirstFrame = true;
        isDirty = false;
        visualSpreadableBlockers.Clear();
        positionsWithDelayedSpawn.Clear();
        delayedSpreadables.Clear();
        activeColorEffectsCount = 0;
    }

    private void AddBlocker(VisualSpreadableBlocker? blocker, Point position)
    {
        // The first blocker registered for a cell keeps it; another for the same cell is neither
        // started nor parked until the first is removed.
        if (blocker is null || !visualSpreadableBlockers.TryAdd(position, blocker))
            return;
        if (isFirstFrame || !positionsWithDelayedSpawn.Contains(position))
        {
            blocker.PlaySpreadAnimation();
            return;
        }
        delayedSpreadables.Add(blocker);
        // The mark is used up by this blocker, so a later one on the same cell waits only if the
        // cell is coloured again.
        positionsWithDelayedSpawn.Remove(position);
    }

    private void AddFlowerBed(ColorChanger changer, VisualColorChangerEffect? effect)
    {
        // Subscribing twice to the same changer would count each of its effects twice.
        if (flowerBeds.Exists(known => known.Changer == changer))
            return;
        flowerBeds.Add((changer, effect));
        changer.EntityColored += OnEntityColored;
        if (effect is null)
            return;
        effect.ColorChangeStarted += OnColorChangeStarted;
        effect.ColorChangeSpriteSet += OnColorChangeSpriteSet;
        effect.ColorChangeEnded += OnColorChangeEnded;
    }

    private void OnEntityColored(ColorChanger.ColorChangeData data)
    {
        if (
            data.Entity.GetComponent<BoardPosition>()?.Position is { } position
            && !positionsWithDelayedSpawn.Contains(position)
        )
            positionsWithDelayedSpawn.Add(position);
    }

    private void OnColorChangeStarted(Point position, ColorParameters parameters) => activeColorEffectsCount++;

    private void OnColorChangeSpriteSet(Point position, ColorParameters parameters)
    {
        if (visualSpreadableBlockers.TryGetValue(position, out var blocker))
            blocker.SetPieceBelowSprite(parameters.PieceTransform);
    }

    private void OnColorChangeEnded(Point position, ColorParameters parameters)
    {
        // The comparison sees the count before the decrement: with two effects playing, the first
        // end takes 2 to 1 and does nothing, the second takes 1 to 0 and sets isDirty.
        if (activeColorEffectsCount-- == 1)
            isDirty = true;
        // With the effect over, a blocker that appears here later has nothing to wait for.
        positionsWithDelayedSpawn.Remove(position);
    }
}
