using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public interface IOneLifeLeagueQualificationInfoViewController : ILeagueQualificationInfoViewController;

/// <inheritdoc cref="IOneLifeLeagueQualificationInfoViewController"/>
public sealed class OneLifeLeagueQualificationInfoViewController(
    IAssetModel assets,
    IOneLifeLeagueActivation activation,
    ITournamentInfoViewModel infoViewModel
)
    : LeagueQualificationInfoViewControllerBase<OneLifeLeagueMetaData>(
        infoViewModel,
        activation,
        () =>
            assets.ReadyCreated<OneLifeLeagueQualificationInfoView>(
                nameof(IAssetModel.CreateOneLifeLeagueQualificationInfoView)
            ),
        assets.CreateOneLifeLeagueQualificationInfoView
    ),
        IOneLifeLeagueQualificationInfoViewController;
