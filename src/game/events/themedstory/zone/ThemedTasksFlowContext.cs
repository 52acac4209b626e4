/*
 * Tells the task-browsing flow which tasks to list, what they cost in and how to title them,
 * computing title and list from the current storyline progression on each read.
 */
using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The task list of a themed storyline, whose tasks are paid in themed stars.</summary>
public sealed class ThemedTasksFlowContext(
    IStorylineProgression storylineProgression,
    IBrowseTasksAssetFactory assetFactory
) : IBrowseTasksFlowContext
{
    /// <summary>
    /// Replacing this changes the chapter title and the task list together.
    /// </summary>
    public IStorylineProgression StorylineProgression { get; set; } = storylineProgression;
    public IBrowseTasksAssetFactory AssetFactory { get; set; } = assetFactory;
    public Corvane.InventoryItem TaskCurrency => Corvane.InventoryItem.ThemedStar;

    /// <summary>
    /// The text is localized before the number goes in: chapter 3 fills "Day {0}" as "Day 3".
    /// </summary>
    public string ChapterName =>
        string.Format(CultureInfo.InvariantCulture, L.Get("Day {0}"), StorylineProgression.CurrentChapter);

    public int MinimumStarsRequiredForTasksToBeClaimed => 1;

    public List<ITaskInfo> GetViewableTasks() => StorylineProgression.GetActiveTasks(TaskType.Default);
}
