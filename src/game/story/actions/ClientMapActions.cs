/*
 * Creates the logic objects behind task script actions and puts them into a registry.
 * RegisterLogic first makes the pieces that several actions share, such as the black bars, the
 * dialog presenter and the full-screen controllers, and then registers the logics group by group
 * with the pieces they need. The groups for videos and outfits depend on optional factories and
 * are left out when these are null. The shared pieces are returned, so that the caller can work
 * with the same instances.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.TieredPerformance;
using CorvaneModules.VideoForRureze;
using Moravel.Map;
using Moravel.MapActions;
using Moravel.Props;
using Moravel.Wardrobes;

namespace CorvaneModules.RurezeActions;

/// <summary>Gives every action that a task script may hold its logic; the vocabulary of task scripts.</summary>
public static class ClientMapActions
{
    /// <summary>The views and controllers that the story's actions share.</summary>
    public sealed record SharedPieces(
        IAssetModel AssetModel,
        BlackBarsController BlackBars,
        FullscreenImageController Images,
        FullscreenTemplateController Templates,
        RurezeStory.Dialog.IMapScriptDialogPresenter DialogPresenter
    );

    /// <summary>
    /// Nothing is cached: each call makes new shared pieces and new logic objects. Code that wants
    /// to act on the bars or the dialog that scripts use must therefore take them from the return
    /// value of the call that filled the registry.
    /// </summary>
    public static SharedPieces RegisterLogic(
        IMapActionLogicRegistry logicRegistry,
        ITaskRunEvents taskRunEvents,
        IUIController uiController,
        IRurezeMapFullScreenTransition transition,
        IRurezeAssetLoader assetLoader,
        IPropsModel propsModel,
        IStorylineProgressionCollection storylineProgressionCollection,
        IStoryAudio storyAudio,
        IAnalytics analytics,
        IStoryFadeEvents storyFadeEvents,
        // A rehearsal plays no videos.
        IMapActionPlayVideoLogicFactory? playVideoLogicFactory,
        // Until the wardrobe is built, outfit steps have no logic and a script that reaches one fails.
        IWardrobeMapActionLogicFactory? wardrobeMapActionLogicFactory,
        IMapMoveableStates mapMoveableStates,
        IManifestAnalyticsData manifestAnalyticsData,
        IViewPresenter viewPresenter,
        IDeviceTier deviceTier,
        IRevealRules revealRules,
        IConfigurationGetterFactory getterFactory,
        IMapAtlasLinkerState mapAtlasLinkerState,
        IWaitForVariationToBeLoadedFactory waitForVariationToBeLoadedFactory,
        Action<string, MapTask> choosePropCallback
    )
    {
        // This is the AssetModel of this namespace, which loads the dialog overlay, and not the
        // one of the sign-in screens.
        var assetModel = new AssetModel();
        // Passed to the image and template controllers and to many logics below, so that all of
        // them act on the same bars.
        var blackBars = new BlackBarsController(uiController, assetModel, taskRunEvents);
        var images = new FullscreenImageController(uiController, assetModel, blackBars, transition, taskRunEvents);
        var templates = new FullscreenTemplateController(uiController, blackBars, transition);
        // Made before the first logics because revealing, tapping, choosing and the dialog steps
        // all take this one presenter.
        var dialogPresenter = new MapScriptDialogPresenterProxy(taskRunEvents, uiController, assetModel);

        Register(
            logicRegistry,
            new MapActionDayNightLogic(),
            new MapActionLightingThemeLogic(),
            new MapActionWaitLogic()
        );
        // Starting and stopping are separate logic objects here. What following, stopping to
        // follow and waiting for the end of a movement have in common is the mapMoveableStates
        // they are given, so they must all get the same one.
        Register(
            logicRegistry,
            new MapActionRevealLogic(
                transition,
                viewPresenter,
                dialogPresenter,
                blackBars,
                assetLoader,
                deviceTier,
                revealRules,
                getterFactory,
                mapAtlasLinkerState
            ),
            new MapActionImageRevealLogic(transition, viewPresenter, dialogPresenter, blackBars),
            new MapActionZoomLogic(mapMoveableStates),
            new MapActionCameraShakeLogic(),
            new MapActionJoltCameraShakeLogic(),
            new MapActionMoveLogic(analytics, mapMoveableStates),
            new MapActionFollowLogic(analytics, mapMoveableStates),
            new MapActionStopFollowLogic(analytics, mapMoveableStates),
            new MapActionPlaceLogic(analytics, mapMoveableStates),
            new MapActionWaitTillNotMovingLogic(mapMoveableStates),
            new MapActionLookAtLogic(analytics, mapMoveableStates),
            new MapActionStopLookAtLogic(analytics, mapMoveableStates),
            new MapActionTapLogic(viewPresenter, dialogPresenter, blackBars),
            new MapActionPlayAnimationLogic(),
            new MapActionStopAnimationLogic()
        );

        // Plain and conditional dialogs share this controller, and so does the analytics logger
        // below; a second controller for one of them would be out of the logger's reach.
        var dialogController = new DialogController(dialogPresenter, taskRunEvents, assetLoader);
        // Not kept in a variable: the logger's effect comes from what its constructor does with
        // these arguments, the dialog controller among them.
        _ = new DialogAnalyticsLogger(
            analytics,
            storylineProgressionCollection,
            dialogController,
            manifestAnalyticsData
        );
        // Kept in a variable because the fade logic below also calls its CloseDialogAndEndSpeech;
        // a fade thus closes a dialog through the same object as the script step does.
        var closeDialog = new MapActionCloseDialogLogic(dialogPresenter);
        Register(
            logicRegistry,
            new MapActionDialogLogic(dialogController),
            new MapActionConditionalDialogLogic(dialogController, propsModel),
            closeDialog,
            new MapActionShowSkipLogic(dialogPresenter),
            new MapActionHideSkipLogic(dialogPresenter),
            new MapActionInterrupSkipLogic(dialogPresenter)
        );
        Register(logicRegistry, new MapActionSpeakLogic(), new MapActionStopSpeakLogic());
        // Not registered itself. Only the client logic that wraps it goes into the registry,
        // together with the fade events.
        var fade = new MapActionFadeLogic(transition, closeDialog.CloseDialogAndEndSpeech);
        Register(
            logicRegistry,
            new MapActionFadeLogicClient(fade, storyFadeEvents),
            new MapActionShowBarsLogic(blackBars),
            new MapActionHideBarsLogic(blackBars),
            new MapActionShowImageLogic(images),
            new MapActionHideImageLogic(images),
            new MapActionHideImageWithoutFadingLogic(images),
            new MapActionShowTemplateLogic(templates),
            new MapActionHideTemplateLogic(templates),
            new MapActionMessageLogic(uiController, assetModel, transition)
        );

        // Like the fade logic, this one is reached through a client wrapper, which adds the
        // caller's choosePropCallback.
        var choose = new MapActionChooseLogic(
            dialogPresenter,
            blackBars,
            new MapPropFirstPickableVariationFallbackSetter(assetLoader, propsModel),
            new WaitForLoadedMapPropComponentRetriever(10f, new DeltaTime())
        );
        var changeProp = new MapActionChangePropLogic(propsModel, waitForVariationToBeLoadedFactory);
        // Subscribed before the logic is registered, so that no script can run it without the
        // logger in place. The event also keeps the logger alive, as nothing else refers to it.
        changeProp.PropWasDestroyed += new ChangePropErrorLogger(analytics).LogError;
        Register(
            logicRegistry,
            new MapActionChooseLogicClient(choose, choosePropCallback),
            changeProp,
            new MapActionUpgradePropLogic(dialogPresenter, assetLoader, propsModel, blackBars)
        );
        Register(logicRegistry, new MapActionSyncPropVariationsLogic(propsModel, assetLoader));
        // Unlike the plain choice above, this logic is not given choosePropCallback. It shares the
        // factory for waiting on variations with the change-prop logic.
        Register(
            logicRegistry,
            new MapActionChooseThemedPropLogic(
                dialogPresenter,
                assetLoader,
                propsModel,
                blackBars,
                waitForVariationToBeLoadedFactory
            )
        );
        // The sound logic needs no service because a sound definition plays itself. Music and
        // stop-music must get the same storyAudio, or stopping would not reach the tune that was
        // started.
        Register(
            logicRegistry,
            new MapActionEnableLogic(),
            new MapActionDisableLogic(),
            new MapActionStayLogic(transition),
            new MapActionStayAllLogic(transition),
            new MapActionSoundLogic(),
            new MapActionMusicLogic(storyAudio),
            new MapActionStopMusicLogic(storyAudio)
        );
        // The caller passes a factory and not a finished logic, because the logic needs the dialog
        // presenter that is made in this method.
        if (playVideoLogicFactory != null)
            Register(logicRegistry, playVideoLogicFactory.Create(dialogPresenter));
        // The three outfit logics come together or not at all, so this method never leaves a
        // registry with only some of them.
        if (wardrobeMapActionLogicFactory != null)
            Register(
                logicRegistry,
                wardrobeMapActionLogicFactory.CreateChangeOutfitLogic(),
                wardrobeMapActionLogicFactory.CreateForceOutfitLogic(),
                wardrobeMapActionLogicFactory.CreateUnlockOutfitLogic(dialogPresenter)
            );
        Register(logicRegistry, new MapActionPostProcessingProfileLogic(), new MapActionFreeMemoryLogic());
        // These are the very instances that the registered logics hold, so what the caller does to
        // them affects running scripts.
        return new(assetModel, blackBars, images, templates, dialogPresenter);
    }

    /// <summary>
    /// Registers the logics one by one in argument order; if one registration throws, those before
    /// it stay in place and the rest are not reached.
    /// </summary>
    private static void Register(IMapActionLogicRegistry registry, params IMapActionLogic[] logics)
    {
        foreach (var logic in logics)
            registry.Register(logic);
    }
}
