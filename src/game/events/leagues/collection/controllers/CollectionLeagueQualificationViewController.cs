/*
 * Supplies the collection league's own views and analytics to the shared qualification flow in the
 * base class. The overrides ready and create the qualification view, create the info view, and
 * report that the player qualified.
 */
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public interface ICollectionLeagueQualificationViewController : ILeagueQualificationViewController;

/// <inheritdoc cref="ICollectionLeagueQualificationViewController"/>
/// <remarks>Qualifying is reported with the pieces already counting past the goal; the view's info button explains the
/// league over it.</remarks>
public sealed class CollectionLeagueQualificationViewController(
    LeagueQualificationSources sources,
    IAssetModel assets,
    ICollectionLeagueAnalytics analytics
)
    : LeagueQualificationViewControllerBase<
        CollectionLeagueQualificationView,
        CollectionLeagueQualificationViewParams,
        CollectionLeagueQualificationView.IExtension,
        CollectionLeagueMetaData
    >(sources),
        ICollectionLeagueQualificationViewController
{
    /// <summary>
    /// Names the same asset method that CreateView calls, so the two must change together or
    /// another view than the one created is made ready.
    /// </summary>
    protected override IEnumerator ReadyView() =>
        assets.ReadyCreated<CollectionLeagueQualificationView>(
            nameof(IAssetModel.CreateCollectionLeagueQualificationView)
        );

    protected override CollectionLeagueQualificationView CreateView() =>
        assets.CreateCollectionLeagueQualificationView();

    /// <summary>
    /// Only reports the count to analytics; the pending pieces themselves are left as they are.
    /// </summary>
    protected override void Qualified(int pendingProgress) => analytics.SendQualified(pendingProgress);

    protected override LeagueQualificationInfoViewBase<CollectionLeagueMetaData> CreateInfoView() =>
        assets.CreateCollectionLeagueQualificationInfoView();
}
