using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public interface ICollectionLeagueQualificationInfoViewController : ILeagueQualificationInfoViewController;

/// <inheritdoc cref="ICollectionLeagueQualificationInfoViewController"/>
public sealed class CollectionLeagueQualificationInfoViewController(
    IAssetModel assets,
    ICollectionLeagueActivation activation,
    ITournamentInfoViewModel infoViewModel
)
    : LeagueQualificationInfoViewControllerBase<CollectionLeagueMetaData>(infoViewModel),
        ICollectionLeagueQualificationInfoViewController
{
    protected override CollectionLeagueQualificationInfoView ViewTemplate =>
        assets.GetCollectionLeagueQualificationInfoView();

    protected override CollectionLeagueMetaData? MetaData => activation.GetMetaData();
}
