using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Puts a badge with the time left on the start view of a main level while double stars run; a tap tells of them.</summary>
public sealed class DoubleStarsLevelStartBadgeController
{
    private readonly IDoubleStarsActivation activation;
    private readonly IDoubleStarsViewControllerFactory viewControllerFactory;
    private readonly IDoubleStarsContextChecker contextChecker;
    private readonly IViewPresenter viewPresenter;
    private readonly Fiber fiber = new();

    public DoubleStarsLevelStartBadgeController(
        IButtonAreaModel buttonAreaModel,
        IDoubleStarsActivation activation,
        IAssetModel assetModel,
        IDoubleStarsViewControllerFactory viewControllerFactory,
        IDoubleStarsContextChecker contextChecker,
        IViewPresenter viewPresenter
    )
    {
        (this.activation, this.viewControllerFactory, this.contextChecker, this.viewPresenter) = (
            activation,
            viewControllerFactory,
            contextChecker,
            viewPresenter
        );
        buttonAreaModel.RegisterButton(
            ButtonAreaCategory.LevelStartFeatures,
            assetModel.GetDoubleStarsLevelStartBadge(),
            OnButtonCreated,
            null,
            OnButtonClicked
        );
    }

    private void OnButtonCreated(ButtonAreaButton button) =>
        button.SceneObject.SetActive(
            activation.HasDoubleStarsRewardsTimeLeft() && !contextChecker.IsBlockedByCurrentContext()
        );

    private void OnButtonClicked() =>
        fiber.Start(viewControllerFactory.CreateDoubleStarsViewController(viewPresenter, true).Run());
}
