using CorvaneModules.DynamicContentAreas;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Assets;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;

namespace ThemedStoryClient;

/// <summary>Feeds a content area from the running storyline's bundle, while one runs and its bundle is here.</summary>
public sealed class ThemedStoryAreaContentTemplateLoader(
    IThemedStoryClientAssetBundleModelFactory factory,
    Func<IThemedStoryClientAssetBundleModel, AreaContentTemplate> selector,
    IThemedStoryOrchestrator orchestrator
) : IAreaContentTemplateLoader
{
    public bool CanLoad() => orchestrator.HasActiveStoryline() && factory.AreAssetsReady;

    public AreaContentTemplate LoadContent() => selector(factory.Build());
}

/// <summary>The running storyline's tokens on the game board, whose place among the others the configuration sets.</summary>
public sealed class ThemedStoryAreaContentProvider(IAreaContentTemplateLoader loader)
    : IAreaContentProvider,
        IAreaContentExternallyConfiguredPriority
{
    private readonly DefaultAreaContentProvider content = new(loader);

    public string Id => "ThemedTokens";

    public IEnumerable<IAreaContent> GetContent(string widgetId) => content.GetContent(widgetId);
}

/// <summary>
/// The pieces of a themed storyline's task list: its cards, the enough-stars message and the task's completion from
/// the storyline's bundle, the reward marker and the testers' view from the story's own.
/// </summary>
public sealed class ThemedStoryBrowseTasksAssetFactory(
    IAssetModel storyAssetModel,
    IThemedStoryAssetBundleModelFactory featureAssetModelFactory
) : IBrowseTasksAssetFactory
{
    public StoryRewardIndicator CreateStoryRewardIndicator() => storyAssetModel.CreateStoryRewardIndicator();

    public NotEnoughStarsView CreateNotEnoughStarsView() => featureAssetModelFactory.Build().CreateNotEnoughStarsView();

    public TasksCheatView CreateTasksCheatView() => storyAssetModel.CreateTasksCheatView();

    public TaskCompletedVisuals CreateTaskCompletedVisuals() =>
        featureAssetModelFactory.Build().CreateThemedTaskCompletedVisuals();

    public TaskCompletableButton CreateTaskCompletableButton() =>
        featureAssetModelFactory.Build().CreateThemedTaskCompletableButton();
}
