using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Puts a badge with the time left on the start view of a main level while double stars run; a tap tells of them.</summary>
public sealed class DoubleStarsLevelStartBadgeController(
    IButtonAreaModel buttonAreaModel,
    IDoubleStarsActivation activation,
    IAssetModel assetModel,
    IDoubleStarsViewControllerFactory viewControllerFactory,
    IDoubleStarsContextChecker contextChecker,
    IViewPresenter viewPresenter
) : LevelStartBadgeController(buttonAreaModel, assetModel.GetDoubleStarsLevelStartBadge())
{
    private readonly Fiber fiber = new();

    protected override void OnCreated(ButtonAreaButton badge) =>
        badge.SceneObject.SetActive(
            activation.HasDoubleStarsRewardsTimeLeft() && !contextChecker.IsBlockedByCurrentContext()
        );

    protected override void OnClicked() =>
        fiber.Start(viewControllerFactory.CreateDoubleStarsViewController(viewPresenter, true).Run());
}
