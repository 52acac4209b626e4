/*
 * Registers the season's button with the garden's button area and decides when it is seen.
 * Registration waits for the season's assets; the button area then calls back when the button is
 * created, destroyed or tapped. While a button exists, completed chapters and the season's start
 * and end lead to UpdateButtonVisibility, as does each full-screen change to the main map. That
 * method refreshes the end time, asks GetActive and passes both results to the button.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// Shows the season's map button once its views are in and the player is on the garden with its level and day; a tap
/// opens the main view, or the update-to-play view when this build cannot give the season's prizes.
/// </summary>
public sealed class SeasonPassMapButtonController
{
    public const string ButtonName = "SeasonPassMapButton";

    private readonly ISeasonPassAssetFactory seasonPassAssetFactory;
    private readonly IButtonAreaModel buttonAreaModel;
    private readonly IStoryEvents storyEvents;
    private readonly IStorylineProgressionCollection storylines;
    private readonly IMainLevelsManager mainLevelsManager;
    private readonly ISeasonPassFeatureHandler seasonPassFeatureHandler;
    private readonly ISeasonPassActivation seasonPassActivation;
    private readonly ISeasonPassViewControllersFactory seasonPassViewControllersFactory;
    private readonly ISeasonPassUpdateToPlayShowCondition seasonPassUpdateToPlayShowCondition;
    private readonly IConfigGetter<SeasonPassConfig> config;
    private readonly Fiber mainViewFiber = new(FiberBucket.Update);
    private readonly Fiber updateToPlayViewFiber = new(FiberBucket.Update);
    private SeasonPassMapButton? seasonPassMapButton;
    /// <summary>
    /// Written only by UpdateButtonVisibility, so GetActive called by itself judges by the end time
    /// of the last update. Null puts no time limit on the button.
    /// </summary>
    private DateTime? endsAtTime;
    private bool isOnMap;
    private bool initialized;

    public SeasonPassMapButtonController(
        ISeasonPassAssetFactory seasonPassAssetFactory,
        IButtonAreaModel buttonAreaModel,
        IStoryEvents storyEvents,
        IFullScreenManager fullScreenManager,
        IStorylineProgressionCollection storylines,
        IMainLevelsManager mainLevelsManager,
        IConfigGetter<SeasonPassConfig> config,
        ISeasonPassFeatureHandler seasonPassFeatureHandler,
        ISeasonPassActivation seasonPassActivation,
        ISeasonPassViewControllersFactory seasonPassViewControllersFactory,
        ISeasonPassUpdateToPlayShowCondition seasonPassUpdateToPlayShowCondition
    )
    {
        this.seasonPassAssetFactory = seasonPassAssetFactory;
        this.buttonAreaModel = buttonAreaModel;
        this.storyEvents = storyEvents;
        this.storylines = storylines;
        this.mainLevelsManager = mainLevelsManager;
        this.config = config;
        this.seasonPassFeatureHandler = seasonPassFeatureHandler;
        this.seasonPassActivation = seasonPassActivation;
        this.seasonPassViewControllersFactory = seasonPassViewControllersFactory;
        this.seasonPassUpdateToPlayShowCondition = seasonPassUpdateToPlayShowCondition;
        // Registered before the assets are looked at, so that reaching the garden is noted even
        // while the download still runs. A button created later then already finds isOnMap set.
        fullScreenManager.MidChange.Register(HandleFullScreenChange);
        // Assets that are already in are used at once; otherwise registration waits for the
        // download's completion.
        if (seasonPassAssetFactory.AreAssetsReady)
            Initialize();
        else
            seasonPassAssetFactory.SeasonPassAssetsDownloader.DownloadCompleted += Initialize;
    }

    public void Initialize()
    {
        // A call after a successful registration does nothing, which keeps the button from being
        // registered twice. A call that finds no template leaves the flag unset, so a later one
        // can still register.
        if (initialized || seasonPassAssetFactory.GetSeasonPassMapButton() is not { } template)
            return;
        initialized = true;
        buttonAreaModel.RegisterButton(ButtonAreaCategory.MapLeft, template, OnCreated, OnDestroyed, OnClicked);
    }

    /// <summary>
    /// The day is the main storyline's current chapter, read at each decision: a themed story's chapter does not
    /// count, nor one completed before the main story moved on.
    /// </summary>
    public bool GetActive()
    {
        if (config.Get() is not { } settings)
            return false;
        // All of these have to hold together. Both requirements are inclusive: with LevelRequired
        // at 20, a farthest level of 20 is enough and 19 is not. The end moment itself still
        // counts as within the season.
        return seasonPassActivation.FeatureEnabled()
            && seasonPassActivation.HasActiveFeature()
            && seasonPassAssetFactory.AreAssetsReady
            && isOnMap
            && mainLevelsManager.GetFarthestUnlockedHumanNumber() >= settings.LevelRequired
            && storylines.GetMainStorylineProgression().CurrentChapter >= settings.DayRequired
            && (endsAtTime is not { } end || SeasonPassTime.Now <= end);
    }

    public void UpdateButtonVisibility()
    {
        // Has to come before GetActive, which compares the current time with this field.
        endsAtTime = SeasonPassTime.EndOf(seasonPassFeatureHandler.GetFeatureEndTime());
        // The update can run before a button is created or after it is destroyed. The end time is
        // stored all the same, and OnCreated comes back here for a new button.
        if (seasonPassMapButton.IsAlive())
            seasonPassMapButton!.UpdateVisibility(GetActive(), endsAtTime);
    }

    private void OnCreated(ButtonAreaButton button)
    {
        // These subscriptions last as long as the button and are undone one for one in
        // OnDestroyed. One left behind would make each event run the update once more for every
        // button created since.
        storyEvents.ChapterCompleted += ChapterCompletedEventHandler;
        seasonPassActivation.FeatureActivated += SeasonPassFeatureActivatedEventHandler;
        // The same handler serves the start and the end, because it ignores the instance data and
        // reads the season's state again.
        seasonPassActivation.FeatureDeactivated += SeasonPassFeatureActivatedEventHandler;
        seasonPassMapButton = button as SeasonPassMapButton;
        if (seasonPassMapButton is not null)
            seasonPassMapButton.SceneObject.Name = ButtonName;
        UpdateButtonVisibility();
    }

    private void OnDestroyed(ButtonAreaButton button)
    {
        storyEvents.ChapterCompleted -= ChapterCompletedEventHandler;
        seasonPassActivation.FeatureActivated -= SeasonPassFeatureActivatedEventHandler;
        seasonPassActivation.FeatureDeactivated -= SeasonPassFeatureActivatedEventHandler;
    }

    private void OnClicked()
    {
        // Asked at the tap, so the answer current at that moment picks the view. The main view's
        // result holder is thrown away, as a tap has no placement flow to break.
        if (seasonPassUpdateToPlayShowCondition.SeasonPassRequiresClientUpdate)
            updateToPlayViewFiber.Start(seasonPassViewControllersFactory.CreateUpdateToPlayViewController().ShowView());
        else
            mainViewFiber.Start(
                seasonPassViewControllersFactory.CreateMainViewController().ShowView(new EnumeratorResult<bool>())
            );
    }

    private void ChapterCompletedEventHandler(string storylineId, int chapter) => UpdateButtonVisibility();

    private void SeasonPassFeatureActivatedEventHandler(ActivatedFeatureInstanceData instanceData) =>
        UpdateButtonVisibility();

    private IEnumerator? HandleFullScreenChange(ChangeInfo changeInfo)
    {
        // Looked at again on every return to the garden: a level won or a day reached on the way there may be the
        // one that the season asks for, and neither says so by an event of its own.
        if (changeInfo.NextOwner is IMainMapState)
        {
            // Set before the update, since GetActive reads it.
            isOnMap = true;
            UpdateButtonVisibility();
        }
        return FiberHelper.Done();
    }
}
