/*
 * Opens and shuts pieces through their DamageBlocker and tells each one its state and the turns it
 * has left. Update makes the initial pick; Execute then counts a finished turn, swaps out pieces
 * that reach zero and fills gaps, while the attack system's event fills gaps in mid-move. Both
 * kinds of pick replace activeComponents with a new list, so that UpdateActivesState can compare
 * it with the old one.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Keeps a fixed number of switch collectables open, and passes the turn on as they expire or are collected.</summary>
public sealed class SwitchCollectablePrioritySystem : ECS.System, IPostUpdateSystem
{
    private const int OwnPriority = -1;

    private readonly List<SwitchCollectable> collectables = [];
    /// <summary>
    /// An entry goes when its piece shuts or is removed, so a piece that reopens starts again from
    /// its full TurnsOpen.
    /// </summary>
    private readonly Dictionary<SwitchCollectable, int> activeTurnsLeft = [];

    // Opened in the middle of a move, which therefore does not count against them.
    private readonly HashSet<SwitchCollectable> ignoreForTurns = [];
    private MultiPriorityPicker<SwitchCollectable> multiPriorityPicker = new(1);
    private List<SwitchCollectable> activeComponents = [];
    private int maxActiveComponents;
    private bool firstPick = true;
    private bool isLessOrEqualToMaxActive;

    public SwitchCollectablePrioritySystem(AttackSystem attackSystem) =>
        attackSystem.IterationCompletedWithAttacks += CheckForMissingActivesDuringSimulate;

    private bool AllMayBeOpen => maxActiveComponents >= collectables.Count;

    public override void Initialize(World world) => Reset();

    public override void WorldCleared() => Reset();

    public override void Update(float dt)
    {
        if (firstPick && collectables.Count > 0)
            PickNewActiveComponents([]);
    }

    public void Execute(bool increasedTurnCounter)
    {
        // Counting comes before filling, so a piece opened below does not lose a turn for the move
        // that has just ended.
        if (increasedTurnCounter)
            CountTurn();
        FillMissingActives(duringTurn: false);
        EnsureEndState();
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components
            .Add<Hittable>()
            .Add<SwitchCollectable>()
            .Add<DamageBlocker>()
            .Add<Health>()
            .Add<InitialFocus>()
            .Add<Priority>()
            .Add<ActiveQuantity>();

    protected override void EntityAdded(Entity entity)
    {
        var piece = entity.Require<SwitchCollectable>();
        // The limit is shared, so the piece added last decides it for all.
        maxActiveComponents = entity.Require<ActiveQuantity>().AmountOfPieceTypesActiveAtOnce;
        multiPriorityPicker.Add(piece, OwnPriority);
        collectables.Add(piece);
    }

    protected override void EntityRemoved(Entity entity)
    {
        var piece = entity.Require<SwitchCollectable>();
        multiPriorityPicker.Remove(piece, OwnPriority);
        collectables.Remove(piece);
        // This leaves the gap that FillMissingActives later detects by count.
        activeComponents.Remove(piece);
        activeTurnsLeft.Remove(piece);
    }

    private void Reset()
    {
        // The new picker knows no pieces, so this must run while none are registered. World.Clear
        // removes the entities first, which also empties collectables and activeTurnsLeft through
        // EntityRemoved.
        multiPriorityPicker = new(1);
        activeComponents.Clear();
        ignoreForTurns.Clear();
        maxActiveComponents = 0;
        firstPick = true;
        isLessOrEqualToMaxActive = false;
    }

    private void CheckForMissingActivesDuringSimulate()
    {
        FillMissingActives(duringTurn: true);
        EnsureEndState();
    }

    private void CountTurn()
    {
        List<SwitchCollectable> activesToSwitch = [];
        foreach (var piece in activeComponents)
        {
            if (!activeTurnsLeft.TryGetValue(piece, out var turnsLeft) || ignoreForTurns.Contains(piece))
                continue;
            activeTurnsLeft[piece] = --turnsLeft;
            if (turnsLeft == 0)
                activesToSwitch.Add(piece);
            if (!isLessOrEqualToMaxActive)
                piece.InvokeTurnsLeftToSwitch(turnsLeft);
        }
        ignoreForTurns.Clear();
        if (activesToSwitch.Count == 0)
            return;

        PickNewActiveComponents(activesToSwitch);
        // A piece that shut has lost its entry by now, so a remaining key means it stayed open
        // with a count of 0. Without a restart it would go to -1 and never hit the zero test
        // again.
        foreach (var stayedOpen in activesToSwitch.Where(activeTurnsLeft.ContainsKey))
            activeTurnsLeft[stayedOpen] = stayedOpen.TurnsOpen;
    }

    private void PickNewActiveComponents(List<SwitchCollectable> activesToSwitch)
    {
        var last = activeComponents;
        if (AllMayBeOpen)
            activeComponents = [.. collectables];
        else
        {
            // With a limit of 3, A, B and C open and A expired, a pick of B, C, D shuts A, while a
            // pick of just B, C leaves room for A to stay.
            var picked = firstPick
                ? PickInitialActiveComponents()
                : multiPriorityPicker.PickPrioritizedComponentGroup([.. last.Except(activesToSwitch)]);

            // A piece whose time is up stays open when no other can take its place.
            activeComponents = [.. picked.Union(last).Take(Math.Max(picked.Count, maxActiveComponents))];
            AddActiveComponentsToActiveTurnsLeft();
        }
        if (activeComponents.Count > 0)
            UpdateActivesState(last);
    }

    private List<SwitchCollectable> PickInitialActiveComponents()
    {
        firstPick = false;
        multiPriorityPicker.MaxActiveComponents = maxActiveComponents;
        // UpdateActivesState sets these flags too, but it is skipped when the pick comes back
        // empty; the pieces are shut even then.
        foreach (var piece in collectables)
            piece.Entity.Require<DamageBlocker>().IsBlockingDamage = true;

        var focused = collectables.FindAll(piece => piece.Entity.Require<InitialFocus>().FocusOnBoardInitialization);
        focused.Shuffle();
        return multiPriorityPicker.PickPrioritizedComponentGroup([.. focused.Take(maxActiveComponents)]);
    }

    private void FillMissingActives(bool duringTurn)
    {
        if (activeComponents.Count >= maxActiveComponents)
            return;
        var last = activeComponents;
        activeComponents = [.. multiPriorityPicker.PickPrioritizedComponentGroup(last)];
        // Only the newcomers skip the next count: one with TurnsOpen 2 still has 2 after this
        // move.
        if (duringTurn)
            ignoreForTurns.UnionWith(activeComponents.Except(last));
        AddActiveComponentsToActiveTurnsLeft();
        UpdateActivesState(last);
    }

    private void AddActiveComponentsToActiveTurnsLeft()
    {
        foreach (var piece in activeComponents)
            activeTurnsLeft.TryAdd(piece, piece.TurnsOpen);
    }

    private void UpdateActivesState(List<SwitchCollectable> last)
    {
        // A piece that stays shut is told false again, so listeners must not take that call as
        // proof of a change.
        foreach (var piece in collectables)
        {
            var open = activeComponents.Contains(piece);
            if (!open)
                activeTurnsLeft.Remove(piece);
            piece.Entity.Require<DamageBlocker>().IsBlockingDamage = !open;
            if (open && last.Contains(piece))
                piece.InvokeActiveStateUnchanged();
            else
                piece.InvokeActiveStateChanged(open);
        }
    }

    private void EnsureEndState()
    {
        // An empty board also satisfies AllMayBeOpen (0 >= 0), hence the count check. The flag
        // lets the notice out once per Reset and silences the turn notices in CountTurn.
        if (isLessOrEqualToMaxActive || !AllMayBeOpen || collectables.Count == 0)
            return;
        isLessOrEqualToMaxActive = true;
        foreach (var piece in collectables)
            piece.InvokeLastActiveLeft(true);
    }
}
