/*
 * Supplies the qualification screen's own view types to the shared qualification flow, which takes
 * its other needs from the sources. The overrides only say which templates to ready and create.
 */
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public interface IOneLifeLeagueQualificationViewController : ILeagueQualificationViewController;

/// <inheritdoc cref="IOneLifeLeagueQualificationViewController"/>
/// <remarks>The view's info button explains the league over it.</remarks>
public sealed class OneLifeLeagueQualificationViewController(LeagueQualificationSources sources, IAssetModel assets)
    : LeagueQualificationViewControllerBase<
        OneLifeLeagueQualificationView,
        OneLifeLeagueQualificationViewParams,
        OneLifeLeagueQualificationView.IExtension,
        OneLifeLeagueMetaData
    >(sources),
        IOneLifeLeagueQualificationViewController
{
    /// <summary>
    /// The name passed is that of the method CreateView calls; the two must stay paired, or the
    /// template readied is not the one created.
    /// </summary>
    protected override IEnumerator ReadyView() =>
        assets.ReadyCreated<OneLifeLeagueQualificationView>(nameof(IAssetModel.CreateOneLifeLeagueQualificationView));

    protected override OneLifeLeagueQualificationView CreateView() => assets.CreateOneLifeLeagueQualificationView();

    protected override LeagueQualificationInfoViewBase<OneLifeLeagueMetaData> CreateInfoView() =>
        assets.CreateOneLifeLeagueQualificationInfoView();
}
