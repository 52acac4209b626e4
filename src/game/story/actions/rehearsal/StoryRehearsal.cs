using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Audio;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.TieredPerformance;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>
/// Plays the task script on its object over the rehearsal patch beside it, with the game's own action logics and
/// views, so that a script can be watched in a preview or stepped in a test while no map is loaded.
/// </summary>
public sealed class StoryRehearsal : Component
{
    /// <summary>Plays the script again after a rest, for previews that span several runs.</summary>
    [Authored]
    public bool loop;

    [Authored]
    public float restBetweenRuns = 1f;

    /// <summary>For previews: the seconds after which the rehearsal touches a view that waits for the player; below 0 never.</summary>
    [Authored]
    public float autoTouchAfter = -1f;

    /// <summary>Takes the patch away when the script has ended, unless it loops.</summary>
    [Authored]
    public bool destroyWhenDone;

    /// <summary>From 1: the step that the first run starts at; the steps before it take effect at once.</summary>
    [Authored]
    public int startAtStep;

    private float waitingForTouch;
    private bool streamedForReveal;

    private readonly Fiber runner = new(FiberBucket.Manual);
    private bool isStaged;

    public IMapActionLogicRegistry Registry { get; } = new MapActionLogicRegistry();
    public TaskRunEvents RunEvents { get; } = new();
    public StoryFadeEvents FadeEvents { get; } = new();
    public MapMoveableStates States { get; } = new();

    /// <summary>A test streams atlases by hand, to let a reveal take its photograph at once.</summary>
    public MapAtlasLinkerState AtlasLinker { get; } = new();
    public IUIController UIController { get; private set; } = null!;
    public RehearsalMap Map { get; private set; } = null!;
    public RehearsalTransition Transition { get; private set; } = null!;
    public ClientMapActions.SharedPieces Pieces { get; private set; } = null!;
    public MapTask Task { get; private set; } = null!;
    public TaskRunContext? Context { get; private set; }
    public int Runs { get; private set; }
    public bool IsRunning => !runner.IsTerminated;

    public event Action Finished = delegate { };

    /// <summary>Sets the stage up and starts the script, unless it already stands.</summary>
    public void Stage()
    {
        if (isStaged)
            return;
        isStaged = true;
        var rehearsal = Require<MapRehearsal>();
        rehearsal.Stage();
        var views =
            UIViewManager.Instance != null && UIViewManager.Instance.IsAlive()
                ? UIViewManager.Instance
                : UIViewManager.CreateInstance(L.Get, recordDebugData: false, actionQueueSize: 10, backQuadAlpha: 0.6f);
        UIController = new UIController(views, new FullScreenManager(new DipToBlackFullScreenTransition()));
        var areas = new MapAreas();
        areas.AddArea(SceneObject);
        Map = new RehearsalMap(rehearsal, areas);
        // Speakers place their bubbles only while they belong to a map.
        foreach (var speaker in areas.IterateComponents<CorvaneModules.RurezeMap.MapSystem.MapSpeaker>())
            speaker.Initialize(Map);
        Transition = new RehearsalTransition(UIController);
        Task = Require<MapTask>();
        // The saved state and the records that only the prop steps use are not on a rehearsal patch; a dialog line
        // that ends reports which manifest it came from, and a rehearsal plays the script on its own object.
        Pieces = ClientMapActions.RegisterLogic(
            Registry,
            RunEvents,
            UIController,
            Transition,
            new RehearsalAssetLoader(),
            propsModel: null!,
            storylineProgressionCollection: null!,
            new StoryAudio(new MusicTrackStack()),
            new RehearsalAnalytics(),
            FadeEvents,
            playVideoLogicFactory: null,
            wardrobeMapActionLogicFactory: null,
            States,
            new NoManifest(),
            views,
            new RehearsalDevice(),
            new RevealRules(),
            new RehearsalDevice(),
            AtlasLinker,
            waitForVariationToBeLoadedFactory: null!,
            choosePropCallback: (_, _) => { }
        );
        foreach (var moveable in areas.IterateComponents<MapMoveable>())
            if (moveable.Get<MapObjectID>() is { } id)
                moveable.State = States.Add(
                    new MapMoveableState
                    {
                        Id = id.Id,
                        Position = moveable.Transform.Position,
                        Direction = -Vector2.UnitY,
                    }
                );
        runner.Start(Play());
    }

    /// <summary>Presses the skip button of the running task.</summary>
    public void Skip() => RunEvents.NotifySkipClicked();

    protected override void OnEnable() => Stage();

    protected override void OnUpdate()
    {
        runner.Step();
        StreamForReveal();
        if (autoTouchAfter >= 0f)
            TouchWhatWaits();
    }

    // A reveal waits for the map's atlases to stream; the patch has none, so it streams for one frame.
    private void StreamForReveal()
    {
        var revealing = UIViewManager.Instance?.FindView<RevealViewExtension>() != null;
        if (revealing != streamedForReveal)
        {
            streamedForReveal = revealing;
            if (revealing)
                AtlasLinker.AddRunningLinkBatch();
        }
        else if (AtlasLinker.NumLinkBatchesRunning > 0)
            AtlasLinker.RemoveRunningLinkBatch();
    }

    private void TouchWhatWaits()
    {
        var views = UIViewManager.Instance;
        Action? touch =
            views.FindView<TapView>() is { CurrentStatus: ImageRevealViewStatus.NotDone } tap ? tap.Touch
            : views.FindView<ImageRevealView>() is { CurrentStatus: ImageRevealViewStatus.NotDone } image ? image.Touch
            : views.FindView<RevealViewExtension>() is { CurrentStatus: RevealView.RevealViewStatus.ManualMode } reveal
                ? reveal.Touch
            : null;
        waitingForTouch = touch == null ? 0f : waitingForTouch + Time.Delta;
        if (touch != null && waitingForTouch > autoTouchAfter)
        {
            touch();
            waitingForTouch = 0f;
        }
    }

    protected override void OnDestroy() => runner.Terminate();

    private IEnumerator Play()
    {
        do
        {
            var info = new TaskInfo(new StorylineChapter(Task.StorylineId, Task.Chapter), new() { TaskId = Task.ID });
            Context = new TaskRunContext(Task, info, Map);
            RunEvents.NotifyTaskRunStarted(Context);
            var processor = ChooseProcessorFactory().Create(Task, Context);
            yield return processor.ProcessActionsInTask(Task);
            Runs++;
            if (loop)
                yield return FiberHelper.Wait(restBetweenRuns);
        } while (loop);
        Finished();
        if (destroyWhenDone)
            SceneObject.Destroy();
    }

    private ITaskActionsProcessorFactory ChooseProcessorFactory()
    {
        var actions = Task.GetActionsOfType<MapAction>();
        if (startAtStep <= 1 || Runs > 0)
            return new RuntimeTaskActionsProcessorFactory(Registry, RunEvents);
        if (startAtStep > actions.Count)
            EngineLog.Warning($"The script has {actions.Count} steps, not {startAtStep}; it plays from the first.");
        Task.StartAction = startAtStep <= actions.Count ? actions[startAtStep - 1] : null;
        return new MapEditorTaskActionsProcessorFactory(RunEvents, Registry, new RehearsalSimulators());
    }

    /// <summary>The steps before the start step show no dialog and ask for no choice.</summary>
    private sealed class RehearsalSimulators : IActionSimulatorRegistryFactory
    {
        public ActionSimulatorRegistry Create(ITaskRunContext context)
        {
            var registry = new ActionSimulatorRegistry();
            var ignore = new IgnoreActionSimulator();
            registry.Register(typeof(MapActionCloseDialog), ignore);
            registry.Register(typeof(MapActionDialog), ignore);
            registry.Register(typeof(Moravel.Props.MapActionChoose), ignore);
            return registry;
        }
    }

    /// <summary>A device of the highest tier, with the default configuration of every section.</summary>
    private sealed class RehearsalDevice : IDeviceTier, IConfigurationGetterFactory
    {
        public event Action<Tier> TierChanged
        {
            add { }
            remove { }
        }

        public Tier GetTier() => new(Tier.TierType.High, Passmark: -1);

        public void SetTierAndQuit(Tier.TierType tier) { }

        public void UseDefaultTierAndQuit() { }

        public IConfigGetter<T> GetConfiguration<T>() => new Default<T>();

        private sealed class Default<T> : IConfigGetter<T>
        {
            private readonly T value = Activator.CreateInstance<T>();

            public T Get() => value;
        }
    }

    private sealed class NoManifest : CorvaneModules.RurezeContentManifest.IManifestAnalyticsData
    {
        public string GetFilename() => "";

        public string GetUrl() => "";

        public string GetRevision() => "";
    }

    private sealed class RehearsalAnalytics : IAnalytics
    {
        public event Action<string, EventDefinition, Hashtable>? EventLogged
        {
            add { }
            remove { }
        }

        public void RegisterDecorator(IEventDecorator decorator) { }

        // What a script reports, such as a missing character, is a fault of the script being tried.
        public void LogEvent(object eventObject, double overrideEventTimestamp = -1, string? overrideSessionId = null)
        {
            EngineLog.Warning($"The rehearsed task reports {eventObject}.");
        }
    }
}
