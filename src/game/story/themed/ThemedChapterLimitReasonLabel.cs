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
/// Says why a themed storyline has no task to show: the day is done, or the whole story. It tells of its own making,
/// so that its controller reaches it wherever a template places it.
/// </summary>
public sealed class ThemedChapterLimitReasonLabel : LifecycleBroadcaster
{
    [Authored, Required]
    private UILabel label = null!;

    public void SetLabel(string text) => label.text = text;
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
        var text =
            storyline.CurrentChapter < setup.ChapterCount ? setup.AllTasksCompleteText : setup.StorylineCompleteText;
        component.SetLabel(L.Get(text));
    }
}
