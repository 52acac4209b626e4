using Corvane;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public interface ICollectionLeagueQualificationViewController : ILeagueQualificationViewController;

/// <inheritdoc cref="ICollectionLeagueQualificationViewController"/>
/// <remarks>Qualifying is reported with the pieces already counting past the goal.</remarks>
public sealed class CollectionLeagueQualificationViewController(
    IAssetModel assets,
    IViewPresenter viewPresenter,
    ICollectionLeagueProgression progression,
    ICollectionLeagueActivation activation,
    IVisualInventory visualInventory,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IMainLevelsManager mainLevelsManager,
    TournamentTextProvider textProvider,
    ICollectionLeagueShownProgressInfo shownProgressInfo,
    ICollectionLeagueAnalytics analytics,
    IInventoryManager inventoryManager
)
    : LeagueQualificationViewControllerBase<
        CollectionLeagueQualificationView,
        CollectionLeagueQualificationViewParams,
        CollectionLeagueQualificationView.IExtension,
        CollectionLeagueMetaData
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
        ICollectionLeagueQualificationViewController
{
    protected override CollectionLeagueQualificationView CreateView() =>
        assets.CreateCollectionLeagueQualificationView();

    protected override void Qualified(int pendingProgress) => analytics.SendQualified(pendingProgress);
}
