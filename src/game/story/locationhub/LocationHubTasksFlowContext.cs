using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.LocationHub;

/// <summary>The main storyline as its location hub shows it: active default tasks, priced in stars, under the day.</summary>
public sealed class LocationHubTasksFlowContext(
    IStorylineProgression storylineProgression,
    IBrowseTasksAssetFactory assetFactory,
    IStoryArcs storyArcs
) : IBrowseTasksFlowContext
{
    public IStorylineProgression StorylineProgression { get; set; } = storylineProgression;
    public IBrowseTasksAssetFactory AssetFactory { get; set; } = assetFactory;
    public InventoryItem TaskCurrency => InventoryItem.Star;

    /// <summary>The day of the story arc, which starts again from 1 in each arc.</summary>
    public string ChapterName =>
        string.Format(CultureInfo.InvariantCulture, L.Get("Day {0}"), GetChapterNumberToDisplay());

    public int MinimumStarsRequiredForTasksToBeClaimed => 1;

    public int GetChapterNumberToDisplay() => storyArcs.GetStoryArcDisplayChapter(StorylineProgression.CurrentChapter);

    public List<ITaskInfo> GetViewableTasks() => StorylineProgression.GetActiveTasks(TaskType.Default);
}
