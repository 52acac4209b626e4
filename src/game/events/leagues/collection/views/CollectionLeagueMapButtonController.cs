using Corvane.GameCore.ButtonArea;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
/// <remarks>The button carries the piece to collect beside the tier, and once in, the rank on the newest standings,
/// which every won level's points bring in, else the rank that the board last showed.</remarks>
public sealed class CollectionLeagueMapButtonController(
    LeagueBootServices game,
    IAssetModel assets,
    LeagueParts parts,
    ICollectionLeagueControllerFactory controllerFactory,
    ICollectionLeagueShownProgressInfo shownProgress,
    ICollectionLeagueLeaderboardUpdater updater,
    CollectionLeagueKind? kind = null
)
    : LeagueMapButtonControllerBase<CollectionLeagueMapButton>(
        game,
        parts,
        controllerFactory,
        (kind ?? CollectionLeagueKind.Collection).ButtonHolder,
        Named(assets.GetCollectionLeagueMapButton, kind ?? CollectionLeagueKind.Collection)
    )
{
    protected override void Refresh(CollectionLeagueMapButton button) =>
        button.UpdateVisuals(
            Tiers.CurrentTier,
            MetaData as CollectionLeagueMetaData,
            QualifyingGoal,
            NewestRank.Get() is > 0 and var rank ? rank : shownProgress.LastShownLeaderboardRank
        );

    protected override IEnumerator BringStandingsUpToDate(EnumeratorResult<ITournamentStateRequest> result) =>
        updater.SyncLeaderboard(result);

    /// <summary>The template under the league's own button ID, which the button areas' categories place: a league
    /// that shows the collection league's button gets one copy of it, active itself under an inactive holder kept across scenes, as the templates wait.</summary>
    private static Func<CollectionLeagueMapButton> Named(
        Func<CollectionLeagueMapButton> template,
        CollectionLeagueKind kind
    )
    {
        CollectionLeagueMapButton? named = null;
        return () =>
        {
            var original = template();
            if (original.Get<ButtonAreaExternallyConfiguredPriority>()?.Id is not { } id || id == kind.Button)
                return original;
            if (named is null || !named.IsAlive())
            {
                var holder = new SceneObject(kind.ButtonHolder);
                holder.SetActive(false);
                holder.KeepAcrossScenes();
                named = Template.Copy(original);
                // Under the template's own name, which the button's copies are found by.
                named.SceneObject.Name = original.SceneObject.Name;
                named.Transform.SetParent(holder.Transform, keepWorld: false);
                named.Get<ButtonAreaExternallyConfiguredPriority>()!.Id = kind.Button;
            }
            return named;
        };
    }
}
