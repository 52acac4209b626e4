/*
 * Builds the piggy bank's controllers from one set of shared services, so callers supply only what
 * differs per use. The flow receives this factory and asks it for a new main view controller on
 * each round, and for a tutorial controller when the round's result asks for one. The map button's
 * controller receives the factory too, and makes a new flow from it on each accepted tap.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.PiggyBankRureze;

public interface IPiggyBankFlow : IFlow;

/// <summary>
/// The flow yields this as a step and reads the result holder once it has finished.
/// </summary>
public interface IPiggyBankViewController : IFiberRunnable;

public interface IPiggyBankTutorialViewController : IFiberRunnable;

/// <summary>Makes the piggy bank's flow, its view controllers and its map button's controller.</summary>
public interface IPiggyBankControllerFactory
{
    IPiggyBankTutorialViewController CreatePiggyBankTutorialViewController();

    /// <param name="results">Set to whether the tutorial view follows.</param>
    IPiggyBankViewController CreatePiggyBankViewController(
        EnumeratorResult<bool> results,
        IViewPresenter viewPresenter
    );

    PiggyBankMapButtonController CreatePiggyBankMapButtonController(IViewPresenter viewPresenter);

    /// <summary>
    /// The presenter given here shows the flow's main view on every round; the tutorial does not
    /// use it.
    /// </summary>
    IPiggyBankFlow CreatePiggyBankFlow(IViewPresenter viewPresenter);
}

/// <inheritdoc/>
public sealed class PiggyBankControllerFactory(
    IPiggyBank bank,
    IAssetModelFactory assetModelFactory,
    IPiggyBankActivation activation,
    IButtonAreaModel buttonAreaModel,
    ButtonAreaCategory buttonAreaCategory,
    IPiggyBankPurchaser purchaser,
    IPiggyBankContentClaimer claimer,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IAssetsDownloader assetsDownloader,
    IUserSettings userSettings,
    IViewPresenter defaultViewPresenter
) : IPiggyBankControllerFactory
{
    public IPiggyBankFlow CreatePiggyBankFlow(IViewPresenter viewPresenter) =>
        new PiggyBankFlow(this, activation, viewPresenter);

    /// <summary>
    /// The result holder belongs to the caller and is passed on as it is, so the flow can read the
    /// answer from the same object afterwards.
    /// </summary>
    public IPiggyBankViewController CreatePiggyBankViewController(
        EnumeratorResult<bool> results,
        IViewPresenter viewPresenter
    ) =>
        new PiggyBankViewController(
            bank,
            activation,
            assetModelFactory,
            viewPresenter,
            purchaser,
            claimer,
            rewardFlowFactory,
            inventoryTransactionFactory,
            results
        );

    /// <remarks>Always through the default presenter: the placement's view limits count the main view only.</remarks>
    public IPiggyBankTutorialViewController CreatePiggyBankTutorialViewController() =>
        new PiggyBankTutorialViewController(bank, assetModelFactory, defaultViewPresenter);

    /// <summary>
    /// Creating this controller already has an effect: its constructor registers the button, or
    /// subscribes to do so when the assets arrive. A second call therefore leads to a second
    /// registration.
    /// </summary>
    public PiggyBankMapButtonController CreatePiggyBankMapButtonController(IViewPresenter viewPresenter) =>
        new(
            activation,
            bank,
            this,
            assetModelFactory,
            buttonAreaModel,
            buttonAreaCategory,
            assetsDownloader,
            userSettings,
            viewPresenter
        );
}
