using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameCore.UI;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory.Dialog;
using Moravel.MapActions;
using Moravel.Props;

namespace CorvaneModules.RurezeStory;

/// <summary>The dialog's share of the action registration: the one presenter, the controller and their logics.</summary>
/// <remarks>
/// Other actions that need the screen close the overlay through <see cref="Presenter"/>; the fade closes conversations
/// through <see cref="CloseDialogLogic"/>.
/// </remarks>
public sealed record DialogActionLogics(
    IMapScriptDialogPresenter Presenter,
    IDialogController Controller,
    DialogAnalyticsLogger Logger,
    MapActionCloseDialogLogic CloseDialogLogic,
    IReadOnlyList<IMapActionLogic> Logics
)
{
    public static DialogActionLogics Create(
        ITaskRunEvents taskRunEvents,
        IUIController uiController,
        IAssetModel assets,
        IRurezeAssetLoader assetLoader,
        IAnalytics analytics,
        IStorylineProgressionCollection storylineProgressionCollection,
        IManifestAnalyticsData manifestAnalyticsData,
        IPropsModel propsModel
    )
    {
        var presenter = new MapScriptDialogPresenterProxy(taskRunEvents, uiController, assets);
        var controller = new DialogController(presenter, taskRunEvents, assetLoader);
        var logger = new DialogAnalyticsLogger(analytics, storylineProgressionCollection, controller, manifestAnalyticsData);
        var closeDialog = new MapActionCloseDialogLogic(presenter);
        IMapActionLogic[] logics =
        [
            new MapActionDialogLogic(controller),
            new MapActionConditionalDialogLogic(controller, propsModel),
            closeDialog,
            new MapActionSpeakLogic(),
            new MapActionStopSpeakLogic(),
        ];
        return new(presenter, controller, logger, closeDialog, logics);
    }

    /// <summary>Registers every logic of the dialog's actions.</summary>
    public void RegisterAll(IMapActionLogicRegistry registry)
    {
        foreach (var logic in Logics)
            registry.Register(logic);
    }
}
