using System.Globalization;
using CorvaneModules.Localization;

namespace CorvaneModules.RurezeStory;

/// <summary>The storyline's side of a hub: its tasks, what they cost, and how its pieces look.</summary>
public interface IBrowseTasksFlowContext
{
    IStorylineProgression StorylineProgression { get; }
    InventoryItem TaskCurrency { get; }
    IBrowseTasksAssetFactory AssetFactory { get; }

    /// <summary>The tasks shown as buttons.</summary>
    List<ITaskInfo> GetViewableTasks();

    string ChapterName { get; }

    /// <summary>A completed task cheaper than this gets no completed-task widget.</summary>
    int MinimumStarsRequiredForTasksToBeClaimed { get; }
}

/// <summary>The main storyline's hub: its active default tasks, priced in stars, under the day's number.</summary>
public sealed class MainBrowseTasksFlowContext(
    IStorylineProgression storylineProgression,
    IBrowseTasksAssetFactory assetFactory
) : IBrowseTasksFlowContext
{
    public IStorylineProgression StorylineProgression { get; set; } = storylineProgression;
    public IBrowseTasksAssetFactory AssetFactory { get; set; } = assetFactory;
    public InventoryItem TaskCurrency => InventoryItem.Star;
    public string ChapterName =>
        string.Format(CultureInfo.InvariantCulture, L.Get("Day {0}"), StorylineProgression.CurrentChapter);
    public int MinimumStarsRequiredForTasksToBeClaimed => 1;

    public List<ITaskInfo> GetViewableTasks() => StorylineProgression.GetActiveTasks(TaskType.Default);
}
