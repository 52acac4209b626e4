using CorvaneModules.CorvanePrefs;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Map;
using Moravel.Map;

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
    Func<string, bool> playsOnGarden
) : IPlacementRunnableCanBreak
{
    public string ID => "ThemedStoryEndOfContentRunnable";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (
            orchestrator.GetActiveFeatureSetup() is not { } setup
            || !IsAtStorylinesRest(setup.StorylineId)
            || orchestrator.GetActiveStorylineProgression() is not { } storyline
        )
            yield break;
        var seen = Load();
        var id = setup.StorylineId;
        if (completion.IsThemedStorylineComplete(id))
        {
            if (seen.FinalPrizeShown!.Contains(id))
                yield break;
            seen.FinalPrizeShown.Add(id);
            store.Save(seen);
            CorvanePlayerPrefs.SaveSoon();
            CorvanePlayerPrefs.SaveSoon();
            var prize = resources.CreateThemedStoryFinalPrizeView();
            prize.CloseClicked += () => prize.Close(0);
            yield return placementViewMediator.ShowViewInstance(prize).WaitForClose();
            yield break;
        }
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
