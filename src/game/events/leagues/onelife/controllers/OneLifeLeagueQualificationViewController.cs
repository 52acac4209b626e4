using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public interface IOneLifeLeagueQualificationViewController : ILeagueQualificationViewController;

/// <inheritdoc cref="IOneLifeLeagueQualificationViewController"/>
/// <remarks>The view's info button explains the league over it.</remarks>
public sealed class OneLifeLeagueQualificationViewController(
    IAssetModel assets,
    IViewPresenter viewPresenter,
    LeagueBootServices game,
    LeagueParts parts,
    IOneLifeLeagueShownProgressInfo shownProgressInfo
)
    : LeagueQualificationViewControllerBase<
        OneLifeLeagueQualificationView,
        OneLifeLeagueQualificationViewParams,
        OneLifeLeagueQualificationView.IExtension,
        OneLifeLeagueMetaData
    >(viewPresenter, game, parts, shownProgressInfo),
        IOneLifeLeagueQualificationViewController
{
    protected override OneLifeLeagueQualificationView ViewTemplate => assets.GetOneLifeLeagueQualificationView();

    protected override LeagueQualificationInfoViewBase<OneLifeLeagueMetaData> CreateInfoView() =>
        assets.CreateOneLifeLeagueQualificationInfoView();
}
