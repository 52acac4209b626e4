/*
 * Checks which content the built selectors choose for the areas of a view. Each test lets
 * ContentAreaSelectorBuilder fill a new repository, takes the selector of one view by its id, and
 * passes it a Widget that names the areas to fill. The nested types stand in for the game's state:
 * Storyline gives the chapter, NoHotStreak keeps hot streaks off and Events supplies the play flow
 * event. Storyline and NoHotStreak also serve the character line tests, so changes to them reach
 * further than this class.
 */
using System.Reflection;
using Code.GameUI;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.RurezeStory;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The tasks view shows the clip of the story's day, and a level's first try shows no retry face.</summary>
public sealed class GameContentSelectorTests : FreshStaticState
{
    public GameContentSelectorTests() => BuiltContent.Mount();

    /// <summary>
    /// Chapters 7 and 9 expect the same clip: a clip stays in use until a later one replaces it,
    /// and a chapter needs none of its own.
    /// </summary>
    [Theory]
    [InlineData(1, "CottageTasksViewClip")]
    [InlineData(3, "PondTasksViewClip")]
    [InlineData(7, "BandstandTasksViewClip")]
    [InlineData(9, "BandstandTasksViewClip")]
    public void TheTasksViewTakesTheClipOfTheLatestDayReached(int chapter, string clip)
    {
        var repository = new AreaContentSelectorRepository();
        ContentAreaSelectorBuilder.Build(
            repository,
            NoHotStreak.Instance,
            NoHotStreak.Instance,
            new Events(),
            () => Storyline.At(chapter)
        );

        var selections = repository
            .GetSelector("LocationHubView")!
            .SelectAreaContent(new Widget("LocationHubView", "Clip"));

        // With no content selected the actual value is null, so the test fails on the comparison
        // and still shows the expected clip.
        Assert.Equal(clip, selections.GetSelectedContent("Clip")?.UIElement.SceneObject.Name);
    }

    [Fact]
    public void BeforeAnyLossTheLevelStartViewHasNoCharacter()
    {
        var repository = new AreaContentSelectorRepository();
        ContentAreaSelectorBuilder.Build(
            repository,
            NoHotStreak.Instance,
            NoHotStreak.Instance,
            new Events(),
            () => Storyline.At(1)
        );
        var selections = repository
            .GetSelector("LevelStartView")!
            .SelectAreaContent(new Widget("LevelStartView", "Character"));
        Assert.Null(selections.GetSelectedContent("Character"));
        // The same area is filled in the completed view, which shows that the null above belongs
        // to the start view and not to a character missing everywhere.
        Assert.NotNull(
            repository
                .GetSelector("LevelCompletedView")!
                .SelectAreaContent(new Widget("LevelCompletedView", "Character"))
                .GetSelectedContent("Character")
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLevelCompletedViewHasTheThemedStarsCounterExactlyWhileAWinEarnsAThemedStar(bool awarded)
    {
        var repository = new AreaContentSelectorRepository();
        ContentAreaSelectorBuilder.Build(
            repository,
            NoHotStreak.Instance,
            NoHotStreak.Instance,
            new Events(),
            () => Storyline.At(2),
            themedStarCounter: new DefaultAreaContentProvider(
                new ThemedStoryResourceLoader(
                    Fake<CorvaneModules.ThemedStoryEvent.IThemedStarAwardPrerequisites>.Of(
                        new() { ["ShouldAwardThemedStar"] = _ => awarded }
                    ),
                    new CorvaneModules.ThemedStoryEvent.ThemedStoryResourcesModel(),
                    resources => resources.GetThemedStarButtonForLevelCompleteView()
                )
            )
        );

        // The counter is asked for together with the view's other areas, and only its own area is
        // read back.
        var counter = repository
            .GetSelector("LevelCompletedView")!
            .SelectAreaContent(new Widget("LevelCompletedView", "ThemedStar", "ThemedStarButton", "Character"))
            .GetSelectedContent("ThemedStarButton");

        // Compares in both directions: a counter without an award fails just as an award without a
        // counter does.
        Assert.Equal(awarded, counter != null);
        if (counter != null)
            Assert.Equal(
                Corvane.InventoryItem.ThemedStar,
                counter
                    .UIElement.SceneObject.GetInChildren<CorvaneModules.GameCore.Inventory.InventoryLabel>()!
                    .inventoryType
            );
    }

    /// <summary>
    /// Carries only the view's id and the area ids that a selector has to fill.
    /// </summary>
    private sealed record Widget(string Id, params string[] Areas) : IDynamicContentAreasWidget
    {
        public IEnumerable<string> GetAreaIds() => Areas;
    }

    /// <summary>
    /// Gives the builder an event to subscribe to. Nothing here raises it.
    /// </summary>
    private sealed class Events : IPlayFlowEvents
    {
        public event Action<ICorePlayFlow> PlayFlowCreated = delegate { };
    }

    /// <summary>
    /// Answers for the whole storyline interface without implementing each member. DispatchProxy
    /// derives a class from this one at run time, so it must stay unsealed and keep a parameterless
    /// constructor.
    /// </summary>
    public class Storyline : DispatchProxy
    {
        private int chapter;

        public static IStorylineProgression At(int chapter)
        {
            // The created object is both the interface and a Storyline, which is why the chapter
            // can be stored on it after creation.
            var storyline = Create<IStorylineProgression, Storyline>();
            ((Storyline)(object)storyline).chapter = chapter;
            return storyline;
        }

        /// <summary>
        /// Only the chapter has a real answer. Other members return the default of their type, such
        /// as false or 0, and null for reference types. void counts as a value type in reflection
        /// but cannot be instantiated, so it is excluded by name.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == "get_CurrentChapter" ? chapter
            : targetMethod?.ReturnType is { IsValueType: true } type && type != typeof(void)
                ? Activator.CreateInstance(type)
            : null;
    }

    /// <summary>A hot streak that never runs.</summary>
    internal sealed class NoHotStreak
        : CorvaneModules.FeatureManager.IFeatureActivation,
            CorvaneModules.RurezeGame.HotStreakRureze.IHotStreakContextChecker
    {
        /// <summary>
        /// One instance is enough because it holds no state. It implements both interfaces and so
        /// fills both hot streak parameters of the builder.
        /// </summary>
        public static readonly NoHotStreak Instance = new();

        public event Action<CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData> FeatureActivated
        {
            // Handlers are dropped on purpose: the instance is static, and stored handlers would
            // live on from one test to the next.
            add { }
            remove { }
        }

        public event Action<CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData> FeatureDeactivated
        {
            add { }
            remove { }
        }

        public string FeatureID => "";

        public void ActivateFeature() { }

        public void ActivateLocalFeature() { }

        public void DeactivateFeature() { }

        public bool ShouldActivateFeature() => false;

        public bool ShouldActivateLocalFeature(int unlockedLevelIndex) => false;

        public bool ShouldDeactivateFeature() => false;

        public bool HasActiveFeature() => false;

        public int GetSecondsLeft() => 0;

        public bool FeatureEnabled() => false;

        public bool IsBlockedByContext() => false;
    }
}
