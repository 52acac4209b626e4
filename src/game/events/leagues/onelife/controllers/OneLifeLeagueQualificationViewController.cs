using Corvane;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public interface IOneLifeLeagueQualificationViewController : ILeagueQualificationViewController;

/// <inheritdoc cref="IOneLifeLeagueQualificationViewController"/>
/// <remarks>The view's info button explains the league over it.</remarks>
public sealed class OneLifeLeagueQualificationViewController(
    IAssetModel assets,
    IViewPresenter viewPresenter,
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueActivation activation,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IMainLevelsManager mainLevelsManager,
    TournamentTextProvider textProvider,
    IOneLifeLeagueShownProgressInfo shownProgressInfo
)
    : LeagueQualificationViewControllerBase<
        OneLifeLeagueQualificationView,
        OneLifeLeagueQualificationViewParams,
        OneLifeLeagueQualificationView.IExtension,
        OneLifeLeagueMetaData
    >(
        viewPresenter,
        progression,
        activation,
        visualInventory,
        inventoryManager,
        inventoryDisplayHelper,
        mainLevelsManager,
        textProvider,
        shownProgressInfo
    ),
        IOneLifeLeagueQualificationViewController
{
    protected override OneLifeLeagueQualificationView CreateView() => assets.CreateOneLifeLeagueQualificationView();

    protected override void Shown(OneLifeLeagueQualificationView view) => view.InfoClicked += ShowInfoView;

    /// <summary>Every tap opens one more explanation over this view; none counts as a showing of the league's start.</summary>
    public void ShowInfoView() =>
        assets.CreateOneLifeLeagueQualificationInfoView().Show(ViewPresenter, (OneLifeLeagueMetaData?)MetaData);
}
