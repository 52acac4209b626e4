/*
 * Turns the saved progress into the next main level to play, runs that level on the flow stack and
 * moves the progress on when it is won. The progress counts from zero and is both the number of
 * levels won and the index of the next one. Starting a level wraps a core play flow, with a
 * context that carries ShowVictoryCallback, in a MainLevelFlow. On a win that callback raises the
 * progress, whose change event comes back through HandleProgressChanged to this class's own
 * listeners, before the victory sequence plays.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;

namespace CorvaneModules.MainLevels;

/// <summary>Starts the next main level and advances the progress when it is won.</summary>
public sealed partial class MainLevelsManager : IMainLevelsManager
{
    private readonly IFlowStack flowStack;
    private readonly ILevelDatabaseCollection levelDatabaseCollection;
    private readonly IPlayFlowFactory playFlowFactory;
    private readonly IMainProgressionModelWriter mainProgression;
    private readonly IPlacementRunner placementRunner;
    private readonly ILevelCompletedSequenceFactory levelCompletedSequenceFactory;
    private readonly ILevelCompletedAssetFactory levelCompletedAssetFactory;
    private readonly IMainLevelVisualsProvider mainLevelVisualsProvider;
    private readonly ILevelStarsRewards levelStarsRewards;
    private readonly ILevelLimit? levelLimit;

    public MainLevelsManager(
        IFlowStack flowStack,
        IPlayFlowEvents playFlowEvents,
        IPlayFlowFactory playFlowFactory,
        ILevelDatabaseCollection levelDatabaseCollection,
        IUserSettings userSettings,
        IMainProgressionModelWriter mainProgression,
        IPlacementRunner placementRunner,
        ILevelCompletedSequenceFactory levelCompletedSequenceFactory,
        ILevelCompletedAssetFactory levelCompletedAssetFactory,
        IMainLevelVisualsProvider mainLevelVisualsProvider,
        ILevelStarsRewards levelStarsRewards,
        ILevelLimit? levelLimit
    )
    {
        this.flowStack = flowStack;
        this.playFlowFactory = playFlowFactory;
        this.levelDatabaseCollection = levelDatabaseCollection;
        this.mainProgression = mainProgression;
        this.placementRunner = placementRunner;
        this.levelCompletedSequenceFactory = levelCompletedSequenceFactory;
        this.levelCompletedAssetFactory = levelCompletedAssetFactory;
        this.mainLevelVisualsProvider = mainLevelVisualsProvider;
        this.levelStarsRewards = levelStarsRewards;
        this.levelLimit = levelLimit;

        // The kind of flow is not checked, so the placement hook goes on each play flow announced,
        // not just those made by CreateFlow.
        playFlowEvents.PlayFlowCreated += flow => flow.StartViewInitializedHook.Register(RunLevelStartPlacement);
        mainProgression.ProgressChanged += HandleProgressChanged;
        // A sync can merge in another device's progress without going through the Progress setter,
        // which would otherwise raise the event.
        userSettings.SettingsSynced += HandleProgressChanged;
    }

    public event Action<int, bool> ProgressChanged = delegate { };
    public event Action? OnIsOutOfLevelContent;

    /// <summary>The progress has changed since a main level was last started.</summary>
    public bool ProgressWasChanged { get; private set; }

    public int CurrentLevel
    {
        get => mainProgression.Progress;
        // MainProgressionModel saves the settings and raises ProgressChanged inside this
        // assignment, so listeners have run by the time it returns.
        set => mainProgression.Progress = value;
    }

    public LevelDatabase LevelDatabase => levelDatabaseCollection.Require(MapIdentifier.Main);

    /// <summary>
    /// The smaller of the two counts holds: 120 levels with a limit of 100 give 100. Without a
    /// limit, int.MaxValue leaves the database's count.
    /// </summary>
    public int NumberOfAvailableLevels =>
        Math.Min(LevelDatabase.NumberOfAvailableLevels, levelLimit?.MaxAvailableHumanLevelNumber ?? int.MaxValue);

    public int MaxAvailableLevel => NumberOfAvailableLevels - 1;

    public int GetFarthestUnlockedLevelIndex() => CurrentLevel;

    public int GetFarthestUnlockedHumanNumber() => CurrentLevel + 1;

    public int GetHumanNumberFromLevelIndex(int levelIndex) => new LevelProxy(LevelDatabase, levelIndex).HumanNumber;

    /// <summary>
    /// With 100 levels the last index is 99, so winning it brings the progress to 100 and ends the
    /// content.
    /// </summary>
    public bool AllLevelsCompleted() => CurrentLevel >= NumberOfAvailableLevels;

    public LevelProxy GetNextLevelProxyToPlay() => new(LevelDatabase, CurrentLevel);

    /// <summary>
    /// Once a win has moved the progress on, this is the level just won; at progress 0 the index is
    /// -1.
    /// </summary>
    public LevelProxy GetPreviousLevelProxy() => new(LevelDatabase, CurrentLevel - 1);

    public void StartNextLevel()
    {
        // Checked first, so the event is raised instead of asking for a level past the end. A
        // second tap while a main level is on the stack does nothing.
        if (AllLevelsCompleted())
            OnIsOutOfLevelContent?.Invoke();
        else if (!flowStack.IsFlowInStack<MainLevelFlow>())
            flowStack.Push(CreateFlow(skipLevelStartView: false));
    }

    public IEnumerator ForcePlayNextLevelAndWait()
    {
        // When the content has run out, the routine raises the event and ends without waiting.
        if (AllLevelsCompleted())
            OnIsOutOfLevelContent?.Invoke();
        else
            yield return flowStack.PushAndWait(CreateFlow(skipLevelStartView: true));
    }

    private MainLevelFlow CreateFlow(bool skipLevelStartView)
    {
        // Cleared at the start of a level, so that a win, which sets it again through
        // HandleProgressChanged, shows as a change when the button is next created.
        ProgressWasChanged = false;
        var level = GetNextLevelProxyToPlay();
        var context = new MainLevelPlayFlowContext(mainLevelVisualsProvider, level, ShowVictoryCallback)
        {
            SkipLevelStartView = skipLevelStartView,
        };
        return new(playFlowFactory.CreateCorePlayFlow(level, context));
    }

    private IEnumerator ShowVictoryCallback(ILevelAttempt levelAttempt)
    {
        yield return LevelCompletedSequence.CopyViewAhead(levelCompletedAssetFactory);
        // Comes before the reward and the sequence, so the win is already saved while the sequence
        // plays. From progress 4, level number 5 was played; this stores 5, and listeners are told
        // 6.
        CurrentLevel++;
        var reward = levelStarsRewards.GetStarRewardForCompletedLevel();
        yield return LevelCompletedSequence.RunNow(
            levelCompletedSequenceFactory.Build(levelAttempt, levelCompletedAssetFactory, reward)
        );
    }

    private IEnumerator RunLevelStartPlacement(ILevelProxy levelProxy, bool isRetrying)
    {
        // The placement belongs to the first showing of the start view; a retry goes without it.
        if (!isRetrying)
            yield return placementRunner.Run(PlacementIdentifier.LevelStartShown);
    }

    private void HandleProgressChanged()
    {
        // Set before the event, so a listener that reads the flag already finds it true.
        ProgressWasChanged = true;
        ProgressChanged(GetFarthestUnlockedHumanNumber(), HasActiveOverride());
    }
}
