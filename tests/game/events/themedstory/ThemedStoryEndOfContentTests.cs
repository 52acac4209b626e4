using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.Story;
using CorvaneModules.ThemedStoryEvent.Views;
using Moravel.Map;
using Orvelind.Game.Tests.Marketing.CrossPromotion;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// The garden's rest tells of the end of a storyline played among the garden's own tasks, once each: the day done
/// with the next held back, and the whole story done. A storyline with a zone of its own is told of there only.
/// </summary>
public sealed class ThemedStoryEndOfContentTests : IDisposable
{
    private readonly ViewRig screen = new();
    private readonly List<UIView> shown = [];
    private readonly MemoryObject<ThemedStoryEndOfContentSeen> seen = new();
    private readonly FakeCompletion completion = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    // Plays on the garden, complete, day: the final prize, then nothing at the next rest.
    [InlineData(true, true, 2, "ThemedStoryFinalPrizeView")]
    // The first day done and the second held back: the end of the released days.
    [InlineData(true, false, 1, "ThemedStoryEndOfLevelsView")]
    // A storyline with its own zone is not told of at the garden's rest.
    [InlineData(false, true, 2, "")]
    [InlineData(false, false, 1, "")]
    public void TheGardensRestTellsOnceOfTheEndOfAStorylinePlayedOnIt(
        bool playsOnGarden,
        bool complete,
        int day,
        string view
    )
    {
        if (complete)
            completion.Completed.Add("Halloween");
        var runnable = Runnable(playsOnGarden, day);

        Rest(runnable);
        Assert.Equal(view, string.Join(",", shown.Select(each => each.GetType().Name)));

        // The next rest, and one after a restart that reads the record again, tell nothing more.
        Rest(runnable);
        Rest(Runnable(playsOnGarden, day));
        Assert.Equal(view.Length > 0 ? 1 : 0, shown.Count);
    }

    /// <summary>
    /// The final prize shows, as the shipped view draws it, the gift at the end of the last day's bar item by item with
    /// its amount, where the event's star stood; gifts earlier on the bar are not the prize. A storyline whose last day
    /// gives nothing keeps the star.
    /// </summary>
    [Theory]
    [InlineData(true, "icon_coin x300, booster_bomb x1")]
    [InlineData(false, "")]
    public void TheFinalPrizeShowsTheLastDaysGiftInPlaceOfTheStar(bool lastDayGives, string expected)
    {
        static SingleChapterStoryReward Gift(int day, float at, params (string Id, int Amount)[] items) =>
            new()
            {
                Chapter = day,
                NormalizedProgression = at,
                Items = [.. items.Select(item => new ItemAmount(item.Id, item.Amount))],
            };
        List<SingleChapterStoryReward> gifts = [Gift(1, 1f, ("Coin", 150)), Gift(2, 0.5f, ("BoosterRocket", 1))];
        if (lastDayGives)
            gifts.AddRange(Gift(2, 1f, ("Coin", 250), ("BoosterBomb", 1)), Gift(2, 1f, ("Coin", 50)));
        var setup = Fake<IThemedStoryFeatureSetup>.Of(
            new() { ["StorylineId"] = _ => "Halloween", ["ChapterCount"] = _ => 2 }
        );
        var prize = new ThemedStorylineFinalPrize(
            Fake<IThemedStoryFeatureSetupCollection>.Of(new() { ["GetFeatureSetupForStorylineId"] = _ => setup }),
            Fake<IThemedStoryConfigGetter>.Of(
                new()
                {
                    ["FindStoryConfig"] = _ => new ThemedStoryConfig
                    {
                        StorylineId = "Halloween",
                        StoryRewards = gifts,
                    },
                }
            )
        );

        var view = new ThemedStoryResourcesModel().CreateThemedStoryFinalPrizeView();
        view.ShowPrize(InventoryManager.CreateInstance(), prize.ItemsOf("Halloween"));
        screen.Open(view);

        var items = view
            .SceneObject.GetAllInChildren<RewardItem>()
            .Select(item => $"{item.Icon.SpriteName} {item.Label?.text}");
        Assert.Equal(expected, string.Join(", ", items));
        var star = view
            .SceneObject.GetAllInChildren<UISprite>(includeInactive: true)
            .Single(s => s.SceneObject.Name == "Star");
        Assert.Equal(!lastDayGives, star.SceneObject.ActiveInHierarchy);
    }

    private void Rest(ThemedStoryEndOfContentRunnable runnable)
    {
        var mediator = new PlacementViewMediator(screen.Views);
        var run = new Fiber(runnable.Run(mediator, new EnumeratorResult<bool>()));
        screen.Wait(0.5f);
        // The player closes what shows, as its close button does.
        foreach (var view in shown.Where(view => !view.IsClosing))
            if (view is ThemedStoryFinalPrizeView prize)
                prize.CloseButtonClicked(default);
            else
                ((ThemedStoryEndOfLevelsView)view).CloseClick(default);
        screen.Wait(0.5f);
        Assert.True(run.IsTerminated);
    }

    private ThemedStoryEndOfContentRunnable Runnable(bool playsOnGarden, int day)
    {
        var setup = Fake<IThemedStoryFeatureSetup>.Of(
            new() { ["StorylineId"] = _ => "Halloween", ["ChapterCount"] = _ => 2 }
        );
        var storyline = Fake<IStorylineProgression>.Of(
            new()
            {
                ["StorylineId"] = _ => "Halloween",
                ["CurrentChapter"] = _ => day,
                ["GetChapterProgressionNormalized"] = _ => 1f,
            }
        );
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new() { ["GetActiveFeatureSetup"] = _ => setup, ["GetActiveStorylineProgression"] = _ => storyline }
        );
        var garden = Fake<IMainMapState>.Of([]);
        var flowStack = Fake<IFlowStack>.Of(new() { ["Top"] = _ => garden });
        var released = Fake<IAvailableChapters>.Of(new() { ["GetMaxAvailableChapter"] = _ => day });
        T Made<T>()
            where T : UIView, new()
        {
            var view = ViewRig.Blank<T>();
            shown.Add(view);
            return view;
        }
        var resources = Fake<IThemedStoryResourcesModel>.Of(
            new()
            {
                ["CreateThemedStoryFinalPrizeView"] = _ => Made<ThemedStoryFinalPrizeView>(),
                ["CreateThemedStoryEndOfLevelsView"] = _ => Made<ThemedStoryEndOfLevelsView>(),
            }
        );
        return new ThemedStoryEndOfContentRunnable(
            flowStack,
            orchestrator,
            completion,
            released,
            resources,
            seen,
            Fake<IThemedStoryFeatureSetupCollection>.Of(
                new() { ["GetAllFeatureSetups"] = _ => new List<IThemedStoryFeatureSetup> { setup } }
            ),
            id => playsOnGarden && id == "Halloween",
            new ThemedStorylineFinalPrize(
                Fake<IThemedStoryFeatureSetupCollection>.Of([]),
                Fake<IThemedStoryConfigGetter>.Of([])
            ),
            Fake<IInventoryManager>.Of([])
        );
    }
}
