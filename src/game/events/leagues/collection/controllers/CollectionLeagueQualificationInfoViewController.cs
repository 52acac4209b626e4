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
    : LeagueQualificationInfoViewControllerBase<CollectionLeagueMetaData>(
        infoViewModel,
        activation,
        () =>
            assets.ReadyCreated<CollectionLeagueQualificationInfoView>(
                nameof(IAssetModel.CreateCollectionLeagueQualificationInfoView)
            ),
        assets.CreateCollectionLeagueQualificationInfoView
    ),
        ICollectionLeagueQualificationInfoViewController;
