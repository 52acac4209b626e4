using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// The info button: the areas that name it show it, and a tap opens the info view. It and its face exist only while an
/// instance runs; one that starts or ends while the button is on screen shows or hides it there and then.
/// </summary>
public sealed class LevelRushInfoButtonController(
    IButtonAreaModel buttonAreaModel,
    IAssetModelRureze assetModel,
    ILevelRushInfoViewControllerFactory infoViewControllerFactory,
    IViewPresenter viewPresenter,
    IFeatureActivation activation
)
    : FeatureInfoButton<FeatureActiveInstantiator>(
        buttonAreaModel,
        assetModel.GetLevelRushInfoButton(),
        activation,
        () => infoViewControllerFactory.Build().Run(viewPresenter)
    );
