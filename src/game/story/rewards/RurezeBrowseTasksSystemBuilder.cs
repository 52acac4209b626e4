/*
 * Assembles the services of the tasks hub from the injected managers. The rewards side gets
 * inventory transactions, the story configuration and the user settings, while the icon side gets
 * one loader that the returned system and the widget handler share.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.RurezeBrowseTasks;

/// <summary>What the tasks hub's module offers: chapter rewards and task icons.</summary>
public sealed record RurezeBrowseTasksSystem(IStoryRewardsFactory StoryRewardsFactory, ITaskIconLoader TaskIconLoader)
    : ISystem;

/// <summary>Builds the chapter progress rewards, the task icon loader and the handler of icon widgets.</summary>
public sealed class RurezeBrowseTasksSystemBuilder(
    IConfigurationManager configurationManager,
    IInventoryManager inventoryManager,
    IVisualInventory visualInventory,
    IUserSettings userSettings,
    IRewardFlowFactory rewardFlowFactory,
    IRurezeAssetLoader assetLoader,
    IStoryEvents storyEvents,
    IContentManifestTransition contentManifestTransition
) : SystemBuilder<RurezeBrowseTasksSystem>
{
    public override RurezeBrowseTasksSystem Build()
    {
        // The configuration goes in as a getter, not as a value, so MainStorylineRewardsGetter
        // asks for it on each chapter lookup rather than once at build time.
        var rewards = new StoryRewardsFactory(
            rewardFlowFactory,
            new InventoryTransactionFactory(inventoryManager, visualInventory),
            new ConfigGetter<StoryConfig>(configurationManager),
            userSettings
        );
        var icons = new TaskIconLoader(
            assetLoader,
            new StreamingTaskIconsFactory(),
            storyEvents,
            contentManifestTransition
        );
        // No reference is kept here, so whatever the handler does has to be set going by its
        // constructor.
        _ = new TaskIconWidgetHandler(icons);
        return new(rewards, icons);
    }
}
