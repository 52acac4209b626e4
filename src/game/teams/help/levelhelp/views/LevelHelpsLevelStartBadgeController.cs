using Corvane.GameCore.ButtonArea;
using CorvaneModules.LevelHelps.Assets;

namespace CorvaneModules.LevelHelps;

/// <summary>
/// Puts a help badge among the start view's feature buttons, shown only on the start view of a help. It is registered
/// once, after the bundle's first download, and only when the bundle was wanted then.
/// </summary>
public sealed class LevelHelpsLevelStartBadgeController
{
    private readonly IButtonAreaModel buttonAreaModel;
    private readonly IAssetModelFactory assetModelFactory;
    private readonly ILevelHelpState levelHelpState;
    private readonly ILevelHelpsAssetAvailability availability;

    public LevelHelpsLevelStartBadgeController(
        IButtonAreaModel buttonAreaModel,
        IAssetModelFactory assetModelFactory,
        ILevelHelpState levelHelpState,
        ILevelHelpsAssetAvailability availability
    )
    {
        (this.buttonAreaModel, this.assetModelFactory, this.levelHelpState, this.availability) = (
            buttonAreaModel,
            assetModelFactory,
            levelHelpState,
            availability
        );
        FiberCtrl.Pool.Run(Register(), stepOneTime: true);
    }

    private IEnumerator Register()
    {
        while (!availability.CanCheckAssetAvailability)
            yield return null;
        if (!availability.AreAssetsAvailable)
            yield break;
        buttonAreaModel.RegisterButton(
            ButtonAreaCategory.LevelStartFeatures,
            assetModelFactory.Build().GetLevelHelpLevelStartBadge(),
            OnCreated,
            _ => { },
            () => { }
        );
    }

    private void OnCreated(ButtonAreaButton button) => button.SceneObject.SetActive(levelHelpState.IsHelpInProgress);
}
