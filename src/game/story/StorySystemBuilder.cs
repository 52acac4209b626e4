/*
 * Creates the parts of the story module in one pass and returns them as a StorySystem. The events,
 * the run events, the action registry and the translation loader are each made once and shared by
 * the parts that need them. The storylines come next, then the runner that works on them, and then
 * the controllers over both. Build itself registers no action logic;
 * ClientMapActions.RegisterLogic can do that through a registry such as the one returned here.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Foundation;
using CorvaneModules.Localization;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory.Localization;
using CorvaneModules.UserSettings;
using Moravel.Map;
using Moravel.Props;

namespace CorvaneModules.RurezeStory;

/// <summary>Assembles the story. Its storylines exist afterwards, but are not yet initialised.</summary>
[UsesAssetBundles("Tasks")]
public sealed class StorySystemBuilder(
    IUserSettings userSettingsManager,
    IPropsModel propsModel,
    IRurezeMapFullScreenTransition transition,
    ISynchronousAssetBundleLoader synchronousAssetBundleLoader,
    IStorylineProgressPatcher storylineProgressPatcher,
    IDebugStoryDetailsController? debugStoryDetailsController,
    IRurezeAssetLoader assetLoader,
    IAvailableChapters availableChapters,
    ILocalizationRuntime localizationRuntime,
    IInventoryManager inventoryManager,
    IStorylineIntroInfoFactory storylineIntroInfoFactory
) : SystemBuilder<StorySystem>
{
    public override StorySystem Build()
    {
        var events = new StoryEvents();
        // Reaches the runner, the actions processor factory and the returned system, so all three
        // refer to one set of run events.
        var runEvents = new TaskRunEvents();
        var registry = new MapActionLogicRegistry();
        var translations = new LocalizationChapterBundleLoader(
            localizationRuntime,
            synchronousAssetBundleLoader,
            assetLoader
        );
        var taskLoaders = new StorylineTaskLoaderFactory(synchronousAssetBundleLoader, assetLoader, translations);

        var storylines = new StorylineProgressionCollection(
            assetLoader,
            new StorylineProgressionFactory(
                userSettingsManager,
                propsModel,
                events,
                assetLoader,
                new CorvaneDateTime(),
                storylineProgressPatcher,
                availableChapters,
                storylineIntroInfoFactory
            )
        );
        // Done before the collection is handed on, so the parts made below receive it with its
        // storylines already built.
        storylines.BuildStorylines();
        // The instance is not kept, so its effect comes from what its constructor does with these
        // arguments. Removing the line removes that effect, although no variable would be missed.
        _ = new LocalizationLoadInitiator(translations, storylines, events, userSettingsManager);

        var runner = new TaskRunner(
            storylines,
            events,
            new(runEvents, taskLoaders, new RuntimeTaskActionsProcessorFactory(registry, runEvents))
        );
        // Needs the finished runner, hence its place here; its instance is not kept either.
        _ = new TaskCompletionHandler(events, runner, storylines, inventoryManager);
        // The camera gets a function and not the database, so it decides itself when that asset is
        // loaded.
        var controllers = new StoryControllerFactory(
            storylines,
            events,
            runner,
            transition,
            debugStoryDetailsController,
            new FirstTaskCamera(() => assetLoader.LoadAsset<TaskPropInfoDatabase>())
        );

        // The order follows the record's parameters; events stands twice, once as IStoryEvents and
        // once as IStoryEventNotifier.
        return new StorySystem(
            storylines,
            controllers,
            events,
            runEvents,
            events,
            runner,
            registry,
            taskLoaders,
            translations,
            new StoryPropUnlocker(propsModel, assetLoader, new PropHistoryCollector(assetLoader)),
            new StoryProgressCheaterFactory(
                storylines,
                events,
                new CheatPropHelper(propsModel, assetLoader),
                userSettingsManager,
                assetLoader
            )
        );
    }
}
