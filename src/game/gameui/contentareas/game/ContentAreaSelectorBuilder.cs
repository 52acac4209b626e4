/*
 * Ties each screen's widget id to an ordered list of content providers. Build hands the work to
 * helpers for one or two screens, and each puts its list together and passes it to Register, which
 * wraps it in a selector and stores that in the repository. A selector lets its providers place
 * one content each in list order, so position decides who gets a contested area, and the usual
 * character or clip comes last. The providers are asked when a screen selects its content, not
 * here.
 */
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.FeatureManager;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.RurezeGame.HotStreakRureze;
using CorvaneModules.RurezeStory;

namespace Code.GameUI;

/// <summary>Registers what the level screens and the tasks view show in their content areas, first choice first.</summary>
public static class ContentAreaSelectorBuilder
{
    /// <summary>
    /// Both prefixes end in a slash because names are joined straight on: the Pond clip becomes
    /// UI/MainStorySeasons/PondTasksViewClip.
    /// </summary>
    private const string Characters = "LevelPlaying/";
    private const string Seasons = "UI/MainStorySeasons/";

    /// <summary>The tasks view's clip of each day's place, from the last day back; the first day's is the default.</summary>
    private static readonly (string Place, int FromChapter)[] TasksViewClips =
    [
        ("Bandstand", 7),
        ("Meadow", 6),
        ("Greenhouse", 5),
        ("RoseGarden", 4),
        ("Pond", 3),
        ("Orchard", 2),
    ];

    public static void Build(
        IAreaContentSelectorRepository repository,
        IFeatureActivation hotStreakActivation,
        IHotStreakContextChecker hotStreakContextChecker,
        IPlayFlowEvents playFlowEvents,
        Func<IStorylineProgression> mainStorylineProgression,
        IAreaContentProvider? themedStar = null,
        LevelScreenFeatures? features = null,
        IAreaContentProvider? themedStarCounter = null
    )
    {
        // The default has three empty lists and leaves the optional members null, which the
        // helpers treat as nothing to add.
        features ??= new();
        BuildLevelStartViewSelector(repository, hotStreakActivation, hotStreakContextChecker, playFlowEvents, features);
        BuildObjectiveAndAftermathSelectors(repository, features);
        BuildOutOfMovesSelector(repository, features);
        // The star goes ahead of its counter; either may be null, as the helper drops nulls.
        BuildLevelCompletedViewSelector(repository, [themedStar, themedStarCounter], features);
        BuildLocationHubViewSelectors(repository, mainStorylineProgression);
    }

    // >> the other feature events' progress displays and the tournaments' characters, once they exist
    private static void BuildLevelStartViewSelector(
        IAreaContentSelectorRepository repository,
        IFeatureActivation hotStreakActivation,
        IHotStreakContextChecker hotStreakContextChecker,
        IPlayFlowEvents playFlowEvents,
        LevelScreenFeatures features
    ) =>
        Register(
            repository,
            "LevelStartView",
            [
                .. features.LevelStartFirst ?? [],
                new HotStreakAreaContentProvider(
                    hotStreakActivation,
                    new ResourceAreaContentTemplateLoader("HotStreakRureze/HotStreakProgressDisplay"),
                    hotStreakContextChecker
                ),
                .. features.LevelStart,
                new LevelFailedCharacterContentProvider(
                    Resource("MainRetryCharacter"),
                    features.ThemedCharacters?.Retry,
                    playFlowEvents
                ),
            ]
        );

    /// <summary>
    /// One character provider serves both screens, since GetContent is told the widget id on each
    /// call.
    /// </summary>
    private static void BuildObjectiveAndAftermathSelectors(
        IAreaContentSelectorRepository repository,
        LevelScreenFeatures features
    )
    {
        var character = DefaultAreaContentProvider.FromResource(Characters + "MainLevelDialogCharacter");
        Register(repository, "LevelObjectiveView", [.. features.LevelObjective, .. Themed(features), character]);
        Register(repository, "AftermathView", [.. features.Aftermath ?? [], .. Themed(features), character]);
    }

    private static void BuildOutOfMovesSelector(
        IAreaContentSelectorRepository repository,
        LevelScreenFeatures features
    ) =>
        Register(
            repository,
            "OutOfMovesView",
            [
                .. features.OutOfMoves ?? [],
                .. Themed(features),
                DefaultAreaContentProvider.FromResource(Characters + "MainOutOfMovesCharacter"),
            ]
        );

    /// <summary>The themed story's character of the level views, ahead of Wren's own while it can load.</summary>
    private static IAreaContentProvider[] Themed(LevelScreenFeatures features) =>
        features.ThemedCharacters is { } themed ? [new DefaultAreaContentProvider(themed.LevelViews)] : [];

    /// <summary>
    /// Wren cheers in the corner; a story event's star, when one is due, stands beside the won star, with its counter
    /// below; a live event's progress takes the middle once the star has flown.
    /// </summary>
    private static void BuildLevelCompletedViewSelector(
        IAreaContentSelectorRepository repository,
        IAreaContentProvider?[] themedStars,
        LevelScreenFeatures features
    ) =>
        Register(
            repository,
            "LevelCompletedView",
            [
                .. themedStars.OfType<IAreaContentProvider>(),
                .. features.LevelCompleted,
                .. Themed(features),
                DefaultAreaContentProvider.FromResource(Characters + "MainLevelCompletedDialogCharacter"),
            ]
        );

    /// <summary>
    /// The clips must stay in descending order of chapter, because each one is on offer from its
    /// chapter onwards. In chapter 5 the entries for 7 and 6 offer nothing, while Greenhouse and
    /// those after it can, so Greenhouse chooses its area first; with Orchard at the front, it
    /// would choose first from chapter 2 on. Before chapter 2 only the cottage is left.
    /// </summary>
    private static void BuildLocationHubViewSelectors(
        IAreaContentSelectorRepository repository,
        Func<IStorylineProgression> mainStorylineProgression
    ) =>
        Register(
            repository,
            "LocationHubView",
            [
                .. TasksViewClips.Select(clip => new MainStoryProgressContentProvider(
                    new ResourceAreaContentTemplateLoader(Seasons + clip.Place + "TasksViewClip"),
                    mainStorylineProgression,
                    clip.FromChapter
                )),
                DefaultAreaContentProvider.FromResource(Seasons + "CottageTasksViewClip"),
            ]
        );

    /// <summary>
    /// Gives a loader rather than a provider, because LevelFailedCharacterContentProvider itself
    /// chooses between the themed and the usual character.
    /// </summary>
    private static ResourceAreaContentTemplateLoader Resource(string name) => new(Characters + name);

    /// <summary>
    /// The selector copies the sequence into its own list, so a lazy one, such as the hub's clips,
    /// is run through once here. A provider listed twice still gets one turn.
    /// </summary>
    private static void Register(
        IAreaContentSelectorRepository repository,
        string widgetId,
        params IEnumerable<IAreaContentProvider> providers
    )
    {
        // Without a configuration manager there are no configured names to sort by, so the order
        // given by the caller holds.
        var selector = new PrioritizedListAreaContentSelector();
        selector.AssignProviderList(providers);
        repository.RegisterSelector(widgetId, selector);
    }
}
