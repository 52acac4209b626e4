using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Localization;
using CorvaneModules.RurezeStory;

namespace Moravel.Story.ThemedStory;

/// <summary>The running themed storyline's setup, as far as the story's hub pieces need it.</summary>
public sealed record ThemedStorylineSetup(
    string StorylineId,
    int ChapterCount,
    string AllTasksCompleteText,
    string StorylineCompleteText
);

/// <summary>The setup of the themed storyline that is running; none while no themed event runs.</summary>
public interface IThemedStorylineSetups
{
    ThemedStorylineSetup? ActiveFeatureSetup { get; }
}

/// <summary>
/// Says why a themed storyline has no task to show: the day is done, or the whole story, when no clock to a next day
/// stands beside the text. It tells of its own making, so that its controller reaches it wherever a template places it.
/// </summary>
[Authored]
public sealed class ThemedChapterLimitReasonLabel : LifecycleBroadcaster
{
    private UILabel label = null!;

    /// <summary>What tells that the next day is on its way (a clock); no day follows the story's last.</summary>
    private SceneObject? nextDayPivot = null;

    /// <summary>What shows in its place once the whole story is done.</summary>
    private SceneObject? storyCompletePivot = null;

    public void SetLabel(string text) => label.text = text;

    public void ShowStoryComplete(bool complete)
    {
        if (nextDayPivot.IsAlive())
            nextDayPivot.SetActive(!complete);
        if (storyCompletePivot.IsAlive())
            storyCompletePivot.SetActive(complete);
    }
}

/// <summary>Gives each reason label its text when it is made.</summary>
public sealed class ThemedChapterLimitReasonLabelController(
    IThemedStorylineSetups setups,
    IStorylineProgressionCollection storylines
) : ComponentLifecycleHandler<ThemedChapterLimitReasonLabel>(InitializationTiming.Created)
{
    protected override void InitializeComponent(ThemedChapterLimitReasonLabel component)
    {
        // A label is only made while a themed storyline runs; without one there is no reason to give.
        if (setups.ActiveFeatureSetup is not { } setup)
            return;
        var storyline = storylines.GetStorylineByIdentifier(setup.StorylineId);
        var complete = storyline.CurrentChapter >= setup.ChapterCount;
        component.SetLabel(L.Get(complete ? setup.StorylineCompleteText : setup.AllTasksCompleteText));
        component.ShowStoryComplete(complete);
    }
}
