/*
 * Registers one button template for the level start view and decides, for each button built from
 * it, whether it shows. The constructor either begins waiting for the bundle at once or leaves
 * that to a later activation. Once the template is registered, the button area calls back into
 * this class when a button is created, destroyed or clicked. The instance's state is therefore
 * read at those moments and not at registration.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.LevelHelps;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Gacha;

/// <summary>
/// Puts the lucky tree's badge on the level start view once its bundle is here, shown while this level's win can earn
/// tokens; a tap tells how the lucky tree works.
/// </summary>
public sealed class GachaLevelStartBadgeController
{
    private readonly IButtonAreaModel buttonAreaModel;
    private readonly IGachaSystemFeatureDataProvider featureDataProvider;
    private readonly IGachaSystemFeatureHandler featureHandler;
    private readonly IGachaSystemAssetFactory assetFactory;
    private readonly IGachaFlowController flowController;
    private readonly ILevelHelpState levelHelpState;
    private readonly IGachaUpdateToPlayShowCondition updateToPlayShowCondition;
    private readonly IGachaSystemProgression progression;
    private readonly IConfigGetter<GachaSystemConfig> config;
    /// <summary>
    /// Set only after a template was created, so a failed creation leaves a later activation free
    /// to try again.
    /// </summary>
    private bool registered;

    public GachaLevelStartBadgeController(
        IButtonAreaModel buttonAreaModel,
        IGachaSystemFeatureDataProvider featureDataProvider,
        IGachaSystemFeatureHandler featureHandler,
        IGachaSystemActivation activation,
        IGachaSystemAssetFactory assetFactory,
        IGachaFlowController flowController,
        ILevelHelpState levelHelpState,
        IGachaUpdateToPlayShowCondition updateToPlayShowCondition,
        IGachaSystemProgression progression,
        IConfigGetter<GachaSystemConfig> config
    )
    {
        this.buttonAreaModel = buttonAreaModel;
        this.featureDataProvider = featureDataProvider;
        this.featureHandler = featureHandler;
        this.assetFactory = assetFactory;
        this.flowController = flowController;
        this.levelHelpState = levelHelpState;
        this.updateToPlayShowCondition = updateToPlayShowCondition;
        this.progression = progression;
        this.config = config;
        RegisterButtonUponActivation(activation);
    }

    /// <summary>
    /// A missing configuration counts as enabled here, though IsActive still has to hold. Missing
    /// custom data compares as not true, so the badge stays hidden until the intro is known to have
    /// been seen.
    /// </summary>
    public bool ShouldShowButton() =>
        (config.Get()?.LevelStartBadgeEnabled ?? true)
        && featureDataProvider.IsActive
        && !levelHelpState.IsHelpInProgress
        && !updateToPlayShowCondition.RequiresClientUpdate
        && GachaSystemLevelDisplays.ShouldCountTokens(featureDataProvider, progression)
        && featureDataProvider.GetInstanceCustomData()?.IntroViewSeen == true;

    /// <summary>
    /// With an instance already running, no subscription is made: the single wait started here is
    /// enough, as the registered button outlives the instance and is judged anew at each creation.
    /// </summary>
    private void RegisterButtonUponActivation(IGachaSystemActivation activation)
    {
        if (activation.HasActiveFeature())
            FiberCtrl.Pool.Run(CheckAndRegisterButton());
        else
            activation.FeatureActivated += OnGachaSystemActivated;
    }

    private void OnGachaSystemActivated(CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData data) =>
        FiberCtrl.Pool.Run(CheckAndRegisterButton());

    /// <summary>Waits for the bundle, which holds the badge; registered once, whatever the number of activations.</summary>
    private IEnumerator CheckAndRegisterButton()
    {
        while (!assetFactory.AreAssetsReady)
            yield return null;
        // Checked after the wait and not before it, since two activations can both be waiting for
        // the same bundle; the first to resume registers and the other stops here.
        if (registered || assetFactory.CreateGachaLevelStartBadge() is not { } template)
            yield break;
        registered = true;
        buttonAreaModel.RegisterButton(
            ButtonAreaCategory.LevelStartFeatures,
            template,
            HandleButtonCreated,
            HandleButtonDestroyed,
            HandleButtonClicked
        );
    }

    /// <summary>Decided as the start view builds its buttons.</summary>
    private void HandleButtonCreated(ButtonAreaButton button)
    {
        // The button is created even when it must not show, so it is switched off instead. Only a
        // shown badge gets a countdown, and its text is a function so that the end time is read
        // again at each call.
        var show = ShouldShowButton();
        button.SceneObject.SetActive(show);
        if (show && button is GachaLevelStartBadge badge)
            badge.InitializeTimer(() =>
                GachaSystemTime.TimeLeftText(featureDataProvider, featureHandler.GetFeatureEndTime())
            );
    }

    /// <summary>
    /// Nothing to release: the badge stops its own countdown in OnDestroy.
    /// </summary>
    private void HandleButtonDestroyed(ButtonAreaButton button) { }

    private void HandleButtonClicked() => flowController.RunFlow(GachaSystemViewEnum.InfoView, []);
}
