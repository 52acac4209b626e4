/*
 * Covers the locations tab: which buttons are listed, which are locked, which carry a badge, and
 * the teaser for a coming storyline. Visibility rules are tried with a fake chapter and zone.
 * Entries then go through BrowseLocationsDisplayController into a FakeDisplay, which keeps what it
 * was given. Badge counts live in a store that passes everything through JSON, so they outlast a
 * controller and its entries. The last test copies the built teaser button and reads its labels.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.LocationHub;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Story;

public sealed class LocationsTabTests : FreshStaticState
{
    private readonly MemoryStore store = new();

    [Theory]
    [InlineData(79, "Main", false, false)]
    [InlineData(80, "Main", true, true)]
    [InlineData(90, "Main", true, true)]
    [InlineData(91, "Main", true, false)]
    [InlineData(120, "Main_Island", false, false)]
    public void TheIslandIsTeasedLockedBeforeItsDayAndHiddenWhileTheMapShowsIt(
        int chapter,
        string zone,
        bool listed,
        bool locked
    )
    {
        var progression = Fake<IStorylineProgression>.Of(new() { ["CurrentChapter"] = _ => chapter });
        var zones = new Zones(zone);
        // On the main map the island is listed from chapter 80 and locked up to and including 90.
        // At 79 it is not listed yet, and at 120 it is hidden because the current zone is the
        // island itself.
        Assert.Equal(listed, new IslandLocationButtonVisibility(zones, progression).ShouldShowButton());
        Assert.Equal(locked, IslandLocationConstants.Location.ShouldShowLockedState(chapter));
        // The main map's button works the other way round and shows only away from the main map.
        Assert.Equal(zone != "Main", new MainMapLocationButtonVisibility(zones).ShouldShowButton());
        Assert.Equal(
            (chapter == 142, chapter == 148),
            (
                FromTheAshesLocationConstants.Location.ShouldShowLockedState(chapter),
                HoneymoonAdventureLocationConstants.Location.ShouldShowLockedState(chapter)
            )
        );
    }

    [Fact]
    public void ABadgeShowsUntilItsTabHasBeenOpenedFiveTimesWithIt()
    {
        var seen = new LocationHubButtonsSeen(store);
        var entry = new LocationHubEntry { Id = "CorvaneModules.LocationHub.IslandLocationButton" };
        // Four openings leave the badge one short of its limit of five.
        for (var opening = 0; opening < 4; opening++)
            seen.MarkButtonAsSeen(entry.Id);

        var display = new FakeDisplay();
        var controller = new BrowseLocationsDisplayController([new Fixed(entry)], seen);
        controller.SetDisplay(display);
        Assert.True(display.Shown.Single().ShouldShowNewButton);
        // A controller counts its tab once however often it is shown, so two calls take the count
        // from 4 to 5 and not to 6.
        controller.TabShown();
        controller.TabShown();
        Assert.Equal(5, store.Load().TimesSeenButton[entry.Id]);

        // A new controller and a new entry with the same id stand for the next visit. The count is
        // found by id, so the badge is gone at 5.
        var next = new FakeDisplay();
        new BrowseLocationsDisplayController([new Fixed(new LocationHubEntry { Id = entry.Id })], seen).SetDisplay(
            next
        );
        Assert.False(next.Shown.Single().ShouldShowNewButton);
        Assert.False(seen.ShouldShowNewButton(""));
    }

    [Fact]
    public void ButtonsAreListedByPriorityAndAClassWithoutARuleNeverHasABadge()
    {
        // The templates are given in the order 10, 0, so the expected 0, 10 can only come from
        // sorting.
        var collection = new LocationHubSetupCollection
        {
            locationHubTemplateSetup =
            [
                new() { template = Button<IslandLocationButton>(), priority = 10 },
                new() { template = Button<MainMapLocationButton>(), priority = 0 },
            ],
        };
        var entries = new TemplateLocationHubEntries(collection);
        // Chapter 95 on the main map is past the island's first chapter, 80, so this rule lets the
        // button through.
        entries.RegisterButtonVisibility(new IslandLocationButtonVisibility(new Zones("Main"), Chapter(95)));
        // A button class takes one rule; registering a second for it throws.
        Assert.Throws<ArgumentException>(() =>
            entries.RegisterButtonVisibility(new IslandLocationButtonVisibility(new Zones("Main"), Chapter(95)))
        );

        var display = new FakeDisplay();
        new BrowseLocationsDisplayController([entries], new LocationHubButtonsSeen(store)).SetDisplay(display);
        Assert.Equal([0, 10], display.Shown.Select(shown => shown.Setup.priority));
        // An entry with a rule is identified by the full name of its button class, the same form
        // of id that the badge counts are stored under. Such an entry can have a badge, the other
        // cannot.
        Assert.Equal(["", typeof(IslandLocationButton).FullName], display.Shown.Select(shown => shown.Id));
        Assert.Equal([false, true], display.Shown.Select(shown => shown.ShouldShowNewButton));
    }

    [Theory]
    [InlineData(6, ThemedStoryAvailabilityState.RequiresStoryProgress, false)]
    [InlineData(7, ThemedStoryAvailabilityState.RequiresStoryProgress, true)]
    [InlineData(9, ThemedStoryAvailabilityState.RequiresStoryProgress, true)]
    // From its day the storyline no longer waits for the story, and a storyline that is not the coming one is
    // never teased.
    [InlineData(10, ThemedStoryAvailabilityState.RequiresAssetDownload, false)]
    [InlineData(8, ThemedStoryAvailabilityState.Unavailable, false)]
    public void AComingThemedStorylineIsTeasedFromThreeDaysBeforeItsDayWhileItWaitsForTheStory(
        int chapter,
        ThemedStoryAvailabilityState state,
        bool listed
    )
    {
        // The storyline needs chapter 10 and is teased three days ahead, so chapters 7 to 9 show
        // the button and 6 does not. The chapter alone is not enough: at 8 the state Unavailable
        // still hides it.
        var setup = Fake<IThemedStoryFeatureSetup>.Of(new() { ["GetMainChapterRequiredToStartFeature"] = _ => 10 });
        var availability = Fake<IThemedStoryAvailability>.Of(
            new()
            {
                ["GetAvailabilityState"] = args => args[0] == setup ? state : ThemedStoryAvailabilityState.Unavailable,
            }
        );
        var teaser = new ThemedStoryTeaser();
        var visibility = new ThemedStoryTeaserButtonVisibility(
            Chapter(chapter),
            availability,
            setup,
            teaser.GetDaysToTeaseBeforeUnlock()
        );
        Assert.Equal(listed, visibility.ShouldShowButton());
        Assert.Equal(("Valentines2021", true), (teaser.GetStorylineToTease(), visibility.CanHaveNewBadge()));
    }

    [Fact]
    public void TheTeaserButtonNamesTheStorylineAndTheDayThatOpensIt()
    {
        // The content must be mounted before the button can be loaded, and the localization built
        // before its texts are looked up.
        BuiltContent.Mount();
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        // Created before the copy, because the labels are read straight after copying and must
        // already hold this title and day.
        _ = new ThemedStoryTeaserButtonLifecycleHandler("The Rose Garden", 6);
        var button = Template.Copy(Resources.Require<ThemedStoryTeaserButton>("LocationHub/ThemedStoryTeaserButton"));
        var texts = button
            .SceneObject.GetAllInChildren<CorvaneModules.BriskUi.UILabel>()
            .Select(label => label.text)
            .ToList();
        Assert.Contains("The Rose Garden", texts);
        Assert.Contains("Reach day 6 to unlock.", texts);
        // Removes the copied button, which no rig or view owns here.
        button.SceneObject.DestroyNow();
    }

    private static IStorylineProgression Chapter(int chapter) =>
        Fake<IStorylineProgression>.Of(new() { ["CurrentChapter"] = _ => chapter });

    /// <summary>
    /// Makes a bare template that carries only the button component, enough for the class to be
    /// found.
    /// </summary>
    private static SceneObject Button<T>()
        where T : LocationHubButton
    {
        var template = SceneObject.CreateTemplate(typeof(T).Name);
        template.Add<T>();
        return template;
    }

    private sealed class Zones(string zone) : IMainMapLocationSwitch
    {
        public void SwitchLocation(string destinationZoneId) { }

        public string GetCurrentZoneId() => zone;

        public bool IsCurrentlyOnMainMap() => zone == MainMapLocationSwitch.MainZoneId;
    }

    /// <summary>
    /// Gives a new list each time, but of the same entry objects.
    /// </summary>
    private sealed class Fixed(params ILocationHubEntry[] entries) : ILocationHubEntries
    {
        public List<ILocationHubEntry> GetEntries() => [.. entries];
    }

    private sealed class FakeDisplay : IBrowseLocationsDisplay
    {
        public event Action LocationButtonClicked = delegate { };

        public List<ILocationHubEntry> Shown { get; } = [];

        public void Initialize(List<ILocationHubEntry> entries) => Shown.AddRange(entries);

        public IEnumerator AnimateLocationButtons()
        {
            yield break;
        }

        public void Click() => LocationButtonClicked();
    }

    /// <summary>
    /// Keeps the record as JSON text, so Load returns a separate object and a change counts only
    /// once it has been saved.
    /// </summary>
    private sealed class MemoryStore : ILocalStorageObject<LocationHubButtonData>
    {
        private string json = "";

        public void Save(LocationHubButtonData? data) => json = JsonSerializer.Encode(data);

        public bool Exists() => json != "";

        /// <summary>
        /// A decode that yields null becomes a new record, so callers need no null check.
        /// </summary>
        public LocationHubButtonData Load() => JsonSerializer.Decode<LocationHubButtonData>(json) ?? new();

        public void Delete() => json = "";
    }
}
