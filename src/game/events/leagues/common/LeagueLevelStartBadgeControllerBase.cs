using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.Tournaments;

/// <summary>Puts a league's badge on the level start view while the player is in its competition, so that the level
/// is seen to count; a tap opens the board, or the end once the time is up. A level for a teammate shows none.</summary>
/// <typeparam name="TBadge">The league's badge on the start view.</typeparam>
public abstract class LeagueLevelStartBadgeControllerBase<TBadge>(
    IButtonAreaModel buttonAreaModel,
    TBadge template,
    ITournamentFeatureActivation<TournamentFeatureMetaData, TournamentFeatureInstanceCustomData> activation,
    ITournamentContextChecker contextChecker
) : TournamentLevelStartBadgeControllerBase<TBadge>(buttonAreaModel, template)
    where TBadge : ButtonAreaButton
{
    /// <remarks>A join meanwhile shows it at the next start.</remarks>
    protected sealed override bool Shown =>
        activation.HasActiveFeature() && activation.HasJoinedTournament() && !contextChecker.IsBlockedByContext();

    protected sealed override bool CanOpen => activation.HasActiveFeature();

    protected sealed override bool TimeIsUp => activation.TournamentShouldEnd;

    protected abstract override void Show(TBadge badge);
}
