using CorvaneModules.ComponentLifecycle;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>The countdown of a further race of the sprint's rules, which names its race: the sprint's hours without
/// days.</summary>
public sealed class RaceTimeLabel : FeatureTimeLabel
{
    [Authored]
    private string race = "";

    /// <summary>The <see cref="LevelRushKind.Name"/> of its race.</summary>
    public string Race => race;

    protected override string TimeLeftText(IFeatureActivation activation) =>
        L.FormatSecondsAsColumnSeparated(
            activation.GetSecondsLeft(),
            L.Get("Time's up!"),
            TimeFormatOptions.DisallowDaysFormatting
        );
}

/// <summary>Hands a further race's activation to every countdown of that race when it is made.</summary>
public sealed class RaceTimeLabelController(LevelRushKind kind, IFeatureActivation activation)
    : ComponentLifecycleHandler<RaceTimeLabel>
{
    protected override void InitializeComponent(RaceTimeLabel component)
    {
        if (component.Race == kind.Name)
            component.Initialize(activation);
    }
}
