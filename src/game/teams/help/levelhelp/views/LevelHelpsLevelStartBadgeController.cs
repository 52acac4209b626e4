using Corvane.GameCore.ButtonArea;
using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.PuzzleGames.GameCore;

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
    private readonly IFlowStack flowStack;

    public LevelHelpsLevelStartBadgeController(
        IButtonAreaModel buttonAreaModel,
        IAssetModelFactory assetModelFactory,
        ILevelHelpState levelHelpState,
        ILevelHelpsAssetAvailability availability,
        IFlowStack flowStack
    )
    {
        (this.buttonAreaModel, this.assetModelFactory, this.levelHelpState, this.availability, this.flowStack) = (
            buttonAreaModel,
            assetModelFactory,
            levelHelpState,
            availability,
            flowStack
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

    private void OnCreated(ButtonAreaButton button) => button.SceneObject.SetActive(IsHelpStartView());

    /// <summary>
    /// A help stays in progress until its board has faded out, while the garden already takes taps: a level started
    /// then is the player's own, whose flow stands above the help's.
    /// </summary>
    private bool IsHelpStartView() => levelHelpState.IsHelpInProgress && flowStack.Top is IHelpLevelFlow;
}
