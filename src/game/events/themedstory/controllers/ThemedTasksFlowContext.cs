/*
 * Gives a task list its progression, assets, currency and chapter title; ThemedTasksFlowLauncher
 * makes a new one for each list it opens, from the active storyline's setup and progression.
 */
using CorvaneModules.Localization;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Localization;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>The task list of a themed storyline: its tasks are paid in themed stars, and its chapters have titles.</summary>
public sealed class ThemedTasksFlowContext(
    IThemedStoryFeatureSetup setup,
    IStorylineProgression storylineProgression,
    IBrowseTasksAssetFactory assetFactory
) : IBrowseTasksFlowContext
{
    public IStorylineProgression StorylineProgression { get; set; } = storylineProgression;
    public IBrowseTasksAssetFactory AssetFactory { get; set; } = assetFactory;
    public Corvane.InventoryItem TaskCurrency => Corvane.InventoryItem.ThemedStar;

    /// <summary>
    /// Computed at each read from the settable StorylineProgression, so it follows a chapter
    /// change; title and context must take the same chapter number.
    /// </summary>
    public string ChapterName =>
        L.Get(
            setup.GetChapterTitleByNumber(StorylineProgression.CurrentChapter),
            ThemedStoryContextGenerator.GetChapterTitleContext(setup, StorylineProgression.CurrentChapter)
        );

    public int MinimumStarsRequiredForTasksToBeClaimed => 0;

    /// <summary>
    /// Asks the progression anew at each call, for active tasks of the Default type only.
    /// </summary>
    public List<ITaskInfo> GetViewableTasks() => StorylineProgression.GetActiveTasks(TaskType.Default);
}
