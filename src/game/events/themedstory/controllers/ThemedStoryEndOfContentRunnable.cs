using CorvaneModules.CorvanePrefs;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.ThemedStoryEvent.Story;
using Moravel.Map;
using ThemedStoryClient;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>For each themed storyline, what the zone's rest has already told of its end.</summary>
public sealed class ThemedStoryEndOfContentSeen
{
    /// <summary>The chapter at whose end, waiting for the next, the end-of-levels view was shown.</summary>
    [JsonSerializable("endOfLevelsChapter")]
    public Dictionary<string, int>? EndOfLevelsChapter { get; set; } = [];

    [JsonSerializable("finalPrizeShown")]
    public List<string>? FinalPrizeShown { get; set; } = [];
}

/// <summary>
/// At the zone's rest (the garden's, for a storyline played on it), once each: tells a player who has done every released day that the next comes soon, and
/// celebrates the storyline done to its last day. What is shown is recorded before it shows.
/// </summary>
public sealed class ThemedStoryEndOfContentRunnable(
    IFlowStack flowStack,
    IThemedStoryOrchestrator orchestrator,
    IThemedStorylineCompletionModel completion,
    IAvailableChapters availableChapters,
    IThemedStoryResourcesModel resources,
    ILocalStorageObject<ThemedStoryEndOfContentSeen> store,
    IThemedStoryFeatureSetupCollection setups,
    Func<string, bool> playsOnGarden,
    ThemedStorylineFinalPrize finalPrize,
    IInventoryManager inventory
) : IPlacementRunnableCanBreak
{
    public string ID => "ThemedStoryEndOfContentRunnable";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        var seen = Load();
        // A storyline played on the garden may already have made way for the next one of the event when the garden
        // rests: its prize is owed all the same.
        if (FinishedHere(seen) is { } finished)
        {
            seen.FinalPrizeShown!.Add(finished);
            store.Save(seen);
            CorvanePlayerPrefs.SaveSoon();
            var prize = resources.CreateThemedStoryFinalPrizeView();
            prize.SceneObject.Get<ThemedStorylineTexts>()?.Show(finished);
            prize.ShowPrize(inventory, finalPrize.ItemsOf(finished));
            prize.CloseClicked += () => prize.Close(0);
            yield return placementViewMediator.ShowViewInstance(prize).WaitForClose();
            yield break;
        }
        if (
            orchestrator.GetActiveFeatureSetup() is not { } setup
            || !IsAtStorylinesRest(setup.StorylineId)
            || orchestrator.GetActiveStorylineProgression() is not { } storyline
            || completion.IsThemedStorylineComplete(setup.StorylineId)
        )
            yield break;
        var id = setup.StorylineId;
        if (
            !IsWaitingForNextChapter(storyline, setup)
            || seen.EndOfLevelsChapter!.GetValueOrDefault(id) >= storyline.CurrentChapter
        )
            yield break;
        Log.Info(
            "ThemedStory",
            () =>
                $"Every released day of {id} is done at day {storyline.CurrentChapter}; the next waits for its release."
        );
        seen.EndOfLevelsChapter![id] = storyline.CurrentChapter;
        store.Save(seen);
        CorvanePlayerPrefs.SaveSoon();
        var view = resources.CreateThemedStoryEndOfLevelsView();
        view.Initialize(setup);
        yield return placementViewMediator.ShowViewInstance(view).WaitForClose();
    }

    /// <summary>The completed storyline whose prize is not yet shown and whose place rests now.</summary>
    private string? FinishedHere(ThemedStoryEndOfContentSeen seen)
    {
        bool Owed(string id) => completion.IsThemedStorylineComplete(id) && !seen.FinalPrizeShown!.Contains(id);
        return flowStack.Top switch
        {
            ThemeMapState zone => Owed(zone.StorylineId) ? zone.StorylineId : null,
            IMainMapState => setups
                .GetAllFeatureSetups()
                .Select(setup => setup.StorylineId)
                .FirstOrDefault(id => playsOnGarden(id) && Owed(id)),
            _ => null,
        };
    }

    /// <summary>Its own zone rests, or the garden does for a storyline played among the garden's tasks.</summary>
    private bool IsAtStorylinesRest(string storylineId) =>
        flowStack.Top switch
        {
            ThemeMapState zone => zone.StorylineId == storylineId,
            IMainMapState => playsOnGarden(storylineId),
            _ => false,
        };

    /// <summary>Every task of the chapter is done, and the chapter after it is still held back.</summary>
    private bool IsWaitingForNextChapter(IStorylineProgression storyline, IThemedStoryFeatureSetup setup) =>
        storyline.CurrentChapter < setup.ChapterCount
        && storyline.GetChapterProgressionNormalized() >= 1f
        && availableChapters.GetMaxAvailableChapter(setup.StorylineId) <= storyline.CurrentChapter;

    private ThemedStoryEndOfContentSeen Load()
    {
        var seen = store.Exists() ? store.Load() : new ThemedStoryEndOfContentSeen();
        seen.EndOfLevelsChapter ??= [];
        seen.FinalPrizeShown ??= [];
        return seen;
    }
}
