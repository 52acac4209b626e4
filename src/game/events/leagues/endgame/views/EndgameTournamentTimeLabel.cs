using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The instance's time left in whole days from a day on ("3 days"), as a clock below, and "Ended" as soon
/// as the instance should end.</summary>
public sealed class EndgameTournamentTimeLabel : TournamentTimeLabelBase
{
    protected override string TimeLeftText(IFeatureActivation activation) =>
        activation is IEndgameTournamentActivation { TournamentShouldEnd: true }
            ? L.Get("Ended")
            : L.FormatSecondsAsColumnSeparated(activation.GetSecondsLeft(), L.Get("Ended"), TimeFormatOptions.None);
}

/// <summary>Hands the tournament's activation to every time label of its templates as it is made.</summary>
public sealed class EndgameTournamentTimeLabelController(IEndgameTournamentActivation activation)
    : FeatureTimeLabelController<EndgameTournamentTimeLabel>(activation);
