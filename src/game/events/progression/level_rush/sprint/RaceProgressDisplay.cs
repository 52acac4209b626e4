using CorvaneModules.ComponentLifecycle;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>
/// The meter of a further race of the sprint's rules, which names its race: the races share this one type, so that a
/// new race needs no code, and each finds its own by the name.
/// </summary>
public sealed class RaceProgressDisplay : LevelRushProgressDisplayBase
{
    [Authored]
    private string race = "";

    /// <summary>The <see cref="LevelRushKind.Name"/> of its race.</summary>
    public string Race => race;
}

/// <summary>Hands a further race's model to every meter of that race when it starts.</summary>
public sealed class RaceProgressDisplayController(
    LevelRushKind kind,
    ILevelRushProgression progression,
    IInventoryManager inventoryManager,
    ILevelRushTooltipListener tooltipListener
) : ComponentLifecycleHandler<RaceProgressDisplay>(InitializationTiming.Started)
{
    protected override void InitializeComponent(RaceProgressDisplay component)
    {
        if (component.Race == kind.Name)
            component.Initialize(progression, inventoryManager, tooltipListener);
    }
}
