using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Localization;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;

namespace CorvaneModules.LocationHub;

/// <summary>The themed storyline that the locations tab announces locked, and how many days before its own it starts.</summary>
public sealed class ThemedStoryTeaser : IThemedStoryTeaser
{
    public const string StorylineToTease = "Valentines2021";
    public const int DaysToTeaseBeforeUnlock = 2;

    public string? GetStorylineToTease() => StorylineToTease;

    public int GetDaysToTeaseBeforeUnlock() => DaysToTeaseBeforeUnlock;
}

/// <summary>
/// Lists the teaser while the teased storyline waits for the main story, from a few days before the one it needs:
/// with the required day R and two days, from R - 3 up to R - 1.
/// </summary>
public sealed class ThemedStoryTeaserButtonVisibility(
    IStorylineProgression mainProgression,
    IThemedStoryAvailability availability,
    IThemedStoryFeatureSetup teasedSetup,
    int levelsBeforeUnlockToTease
) : ILocationButtonVisibility
{
    public Type ButtonType => typeof(ThemedStoryTeaserButton);

    public bool ShouldShowButton() =>
        availability.GetAvailabilityState(teasedSetup) == ThemedStoryAvailabilityState.RequiresStoryProgress
        && mainProgression.CurrentChapter
            >= teasedSetup.GetMainChapterRequiredToStartFeature() - levelsBeforeUnlockToTease - 1;

    public bool CanHaveNewBadge() => true;
}

/// <summary>Writes the teased storyline's name and the day that opens it on each teaser button made.</summary>
public sealed class ThemedStoryTeaserButtonLifecycleHandler(string storyLineName, int unlockChapter)
    : ComponentLifecycleHandler<ThemedStoryTeaserButton>
{
    public const string UnlockDescription = "Reach day {0} to unlock.";

    protected override void InitializeComponent(ThemedStoryTeaserButton component) =>
        component.SetTeaseText(string.Format(L.Get(UnlockDescription), unlockChapter), storyLineName);
}
