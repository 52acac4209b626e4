using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Lays out the qualification view as every competition's: the bar with its goal and the rewards behind it,
/// the text that says what is left to do, and the one button, whose title the state of the goal decides.</summary>
[Authored]
public sealed class AttemptsTournamentQualificationViewExtension
    : TournamentQualificationViewExtensionBase,
        AttemptsTournamentQualificationView.IExtension
{
    private ButtonWithTitle playButtonInstantiator = null!;

    public void Initialize(AttemptsTournamentQualificationViewParams viewParams) =>
        ShowGoal(
            viewParams.StartingProgress,
            viewParams.RequiredProgress,
            viewParams.HasQualified,
            viewParams.TimeHasEnded,
            string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Collect {0} tokens to enter the tournament with other players and win great prizes!"),
                viewParams.Config.QualifyingGoalAmount
            ),
            viewParams.QualificationRewards,
            viewParams.InventoryDisplayHelper
        );

    protected override void SetPlayButtonTitle(string title) => playButtonInstantiator.Title = title;
}
