/*
 * Shows the medal progress on a map button and opens the progress view from it. The controller
 * registers its callbacks at construction; creating the button subscribes to the activation events
 * and destroying it unsubscribes from the same three. ShouldShow joins the active instance, the
 * configuration and the map flag, and guards the first display and each refresh. The face itself
 * only passes its figures to the Extension, and does nothing without one.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The map button's face: the medals of the current tier, and its chest.</summary>
public sealed class BeginnersLuckMapButton : ExtensibleVisual<BeginnersLuckMapButton.IExtension>
{
    /// <summary>The game's look of it.</summary>
    public interface IExtension
    {
        void ShowChest(int tier);

        void SetProgress(int progressInCurrentTier, int medalsRequiredInCurrentTier);
    }

    public void SetProgress(int progressInCurrentTier, int medalsRequiredInCurrentTier) =>
        Extension?.SetProgress(progressInCurrentTier, medalsRequiredInCurrentTier);

    public void ShowChest(int tier) => Extension?.ShowChest(tier);
}

/// <summary>
/// The button on the garden's left edge: shown while an instance runs and the configuration wants it, only on the map,
/// with the current tier's medals; a tap opens the progress view.
/// </summary>
public sealed class BeginnersLuckMapButtonController
{
    private readonly IBeginnersLuckActivation activation;
    private readonly IBeginnersLuckProgression progression;
    private readonly IBeginnersLuckControllerFactory controllerFactory;
    private readonly Fiber viewFiber;
    private readonly IConfigGetter<BeginnersLuckConfig> configGetter;
    private ButtonAreaButton? button;
    /// <summary>
    /// False until the first full screen change reports a map state, so a button created before
    /// that starts hidden.
    /// </summary>
    private bool isOnMap;

    public BeginnersLuckMapButtonController(
        IButtonAreaModel buttonAreaModel,
        IBeginnersLuckAssetFactory assetFactory,
        IBeginnersLuckActivation activation,
        IBeginnersLuckProgression progression,
        IBeginnersLuckControllerFactory controllerFactory,
        Fiber viewFiber,
        IFullScreenManager fullScreenManager,
        ButtonAreaCategory buttonAreaCategory,
        IConfigGetter<BeginnersLuckConfig> configGetter
    )
    {
        (this.activation, this.progression, this.controllerFactory, this.viewFiber, this.configGetter) = (
            activation,
            progression,
            controllerFactory,
            viewFiber,
            configGetter
        );
        fullScreenManager.MidChange.Register(OnMidChange);
        buttonAreaModel.RegisterButton(
            buttonAreaCategory,
            assetFactory.GetMapButton(),
            OnCreated,
            OnDestroyed,
            OnClicked
        );
    }

    private bool ShouldShow => activation.HasActiveFeature() && configGetter.Get().ShowMapButton && isOnMap;

    private IEnumerator? OnMidChange(ChangeInfo change)
    {
        // Only the flag is stored here; the button itself is not touched, and the new value is
        // read at the next use of ShouldShow.
        isOnMap = change.NextOwner is IMapState;
        return FiberHelper.Done();
    }

    private void OnCreated(ButtonAreaButton created)
    {
        // Stored before the call to Refresh, which finds the face through this field.
        button = created;
        created.SceneObject.SetActive(ShouldShow);
        activation.FeatureActivated += OnActivated;
        activation.FeatureDeactivated += Hide;
        activation.FeatureHidden += Hide;
        Refresh();
    }

    private void OnDestroyed(ButtonAreaButton destroyed)
    {
        activation.FeatureActivated -= OnActivated;
        activation.FeatureDeactivated -= Hide;
        activation.FeatureHidden -= Hide;
        // The field is cleared only for the button it holds, so the end of an older button does
        // not drop a newer one already created.
        if (destroyed == button)
            button = null;
    }

    private void OnActivated(ActivatedFeatureInstanceData instance)
    {
        button?.SceneObject.SetActive(configGetter.Get().ShowMapButton);
        Refresh();
    }

    private void Hide(ActivatedFeatureInstanceData instance) => button?.SceneObject.SetActive(false);

    private void Refresh()
    {
        // The progression is not asked while the button should be hidden or has no face. The
        // search includes inactive objects, so a face that is switched off still gets its figures.
        if (!ShouldShow || button?.GetInChildren<BeginnersLuckMapButton>(includeInactive: true) is not { } face)
            return;
        face.SetProgress(progression.GetProgressInCurrentTier(), progression.GetMedalsRequiredInCurrentTier());
        face.ShowChest(progression.GetTier());
    }

    private void OnClicked()
    {
        // The fiber comes from outside and runs one view at a time: a tap while it is still busy
        // is dropped, not queued.
        if (!viewFiber.IsTerminated)
            return;
        // The instance can end while its button is still up; the tap then only hides the button.
        if (!activation.HasActiveFeature())
        {
            button?.SceneObject.SetActive(false);
            return;
        }
        viewFiber.Start(controllerFactory.CreateProgressViewController().ShowView(new EnumeratorResult<bool>()));
    }
}
