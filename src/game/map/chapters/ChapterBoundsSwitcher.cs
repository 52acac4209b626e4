/*
 * Sets the camera's ConstrainedBounds from the story's progress. The constructor subscribes to the
 * events that can change the answer: a new map state, a finished chapter, synced settings and the
 * start and end of tasks. Most of them lead through UpdateBounds to SetCameraBoundsForChapter,
 * which picks the chapter's box or falls back to the whole zone. Until the first map state arrives
 * there is no controller, and UpdateBounds does nothing.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;

namespace Moravel.Map;

/// <summary>
/// Keeps the garden's camera inside the part of the garden that the story has reached, and lets a story task take it
/// anywhere in the zone while it plays.
/// </summary>
public sealed class ChapterBoundsSwitcher
{
    private readonly IChapterBoundsDatabase? chapterBoundsDatabase;
    private readonly IMainMapStateFactory? mainMapStateFactory;
    private readonly IStorylineProgressionCollection storylineProgressionCollection;
    private readonly IChapterBoundsRules rules;
    private readonly IConfigGetter<ChapterBoundsConfig> configGetter;
    /// <summary>
    /// Null until the first map state is created, and kept from then on.
    /// </summary>
    private IMainMapController? mainMapController;

    public ChapterBoundsSwitcher(
        IMainMapStateFactory? mainMapStateFactory,
        ITaskRunEvents taskRunEvents,
        IRurezeAssetLoader assetLoader,
        IStorylineProgressionCollection storylineProgressionCollection,
        IConfigurationGetterFactory configurationGetterFactory,
        IChapterBoundsRules rules,
        IStoryEvents storyEvents,
        IUserSettings userSettings
    )
    {
        (this.mainMapStateFactory, this.storylineProgressionCollection, this.rules) = (
            mainMapStateFactory,
            storylineProgressionCollection,
            rules
        );
        chapterBoundsDatabase = assetLoader.LoadAsset<ChapterBoundsDatabase>();
        configGetter = configurationGetterFactory.GetConfiguration<ChapterBoundsConfig>();
        taskRunEvents.TaskRunStarted += TaskRunStarted;
        taskRunEvents.TaskRunEnded.Register(TaskRunEnded);
        if (mainMapStateFactory != null)
            mainMapStateFactory.StateCreated += MainMapStateFactoryOnStateCreated;
        storyEvents.ChapterCompleted += (_, _) => UpdateBounds();
        userSettings.SettingsSynced += UpdateBounds;
    }

    /// <summary>The chapter of the storyline played last; 1 before any.</summary>
    private int CurrentChapter =>
        storylineProgressionCollection.GetLastPlayedStorylineProgression()?.CurrentChapter ?? 1;

    /// <summary>
    /// Needs the factory given to the constructor, as it unsubscribes from it. The bounds are set
    /// at once and again on each map load and when the full screen is ready, because the current
    /// zone may have changed by then.
    /// </summary>
    public void MainMapStateFactoryOnStateCreated(IMainMapState state)
    {
        // The first garden is the one that stays.
        mainMapStateFactory!.StateCreated -= MainMapStateFactoryOnStateCreated;
        mainMapController = state.MainMapController;
        mainMapController.Map.MapLoaded += OnMapLoaded;
        state.FullScreenReady += UpdateBounds;
        UpdateBounds();
    }

    public void UpdateBounds()
    {
        if (mainMapController != null)
            SetCameraBoundsForChapter(mainMapController.Map, CurrentChapter);
    }

    public void SetCameraBoundsForChapter(IMap map, int chapter)
    {
        // A missing configuration counts as switched on; an explicit false is needed to turn the
        // feature off. Zones other than the main one keep their full bounds.
        var applies =
            configGetter.Get() is not { UseChapterBounds: false }
            && rules.ShouldFeatureBeUsed
            && map.CurrentMap == MainMapState.MainZoneId;
        // Three cases end in the zone's own bounds: the rules do not apply, the database did not
        // load, or it has no entry for the chapter.
        map.Camera.ConstrainedBounds =
            (applies ? chapterBoundsDatabase?.GetBounds(chapter) : null) ?? map.CurrentZone.Bounds;
    }

    private void OnMapLoaded(string mapId) => UpdateBounds();

    private void TaskRunStarted(ITaskRunContext context)
    {
        // Taken from the task's own context, so this works even before mainMapController is known.
        var map = context.MapController.Map;
        map.Camera.ConstrainedBounds = map.CurrentZone.Bounds;
    }

    private IEnumerator? TaskRunEnded(ITaskRunEndedInfo info)
    {
        // Uses the chapter of the task that ended, not the one in the progression.
        if (mainMapController != null)
            SetCameraBoundsForChapter(mainMapController.Map, info.Task.Chapter);
        // There is no routine for the caller to wait for.
        return null;
    }
}
