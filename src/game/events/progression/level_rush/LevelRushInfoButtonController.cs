using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// The info button: the areas that name it show it, and a tap opens the info view. It and its face exist only while an
/// instance runs; one that starts or ends while the button is on screen shows or hides it there and then.
/// </summary>
public sealed class LevelRushInfoButtonController
{
    private readonly Fiber fiber = new();
    private readonly IFeatureActivation activation;
    private ButtonAreaButton? liveButton;

    public LevelRushInfoButtonController(
        IButtonAreaModel buttonAreaModel,
        IAssetModelRureze assetModel,
        ILevelRushInfoViewControllerFactory infoViewControllerFactory,
        IViewPresenter viewPresenter,
        IFeatureActivation activation
    )
    {
        this.activation = activation;
        buttonAreaModel.RegisterButton(
            assetModel.GetLevelRushInfoButton(),
            button =>
            {
                liveButton = button;
                Refresh();
            },
            button => liveButton = liveButton == button ? null : liveButton,
            () =>
            {
                // A button left over from an instance that ended opens nothing.
                if (activation.HasActiveFeature())
                    fiber.Start(infoViewControllerFactory.Build().Run(viewPresenter));
            }
        );
        activation.FeatureActivated += _ => Refresh();
        activation.FeatureDeactivated += _ => Refresh();
    }

    private void Refresh()
    {
        if (liveButton?.GetInChildren<FeatureActiveInstantiator>(includeInactive: true) is not { } face)
            return;
        var active = activation.HasActiveFeature();
        // Hidden, the button takes no room in a column that closes ranks.
        liveButton.SceneObject.SetActive(active);
        if (active && face.GetInstance() is null)
            face.CreateInstance();
        else if (!active)
            face.DestroyInstance();
    }
}
