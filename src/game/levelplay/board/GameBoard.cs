using System.Globalization;
using CorvaneModules.BonusLevels;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveProfiling;
using CorvaneModules.Localization;
using ECS;
using Match3.Logic;
using Match3.Visuals;
using Orvelind.Engine.Graphics;

namespace Code.GameUI;

/// <summary>The board as features outside the level see it.</summary>
public interface IGameBoard
{
    IGameBoardSessionStats GetGameBoardSessionStats();
}

/// <summary>Joins a level's rules, their picture and the counters around them.</summary>
public sealed partial class GameBoard : GameBoardBase, IGameBoard
{
    private const int MovesThatNeedNoCounter = 200;
    private const int LastLevelWithoutPowers = 2;

    [Authored]
    public InputArea InputArea = null!;

    [Authored]
    private UIInstantiator visualLevelSimulation = null!;

    [Authored]
    private UILabel movesLabel = null!;

    [Authored]
    private SceneObject movesPivot = null!;

    [Authored]
    private CollectGoalAnimator collectGoalAnimator = null!;

    [Authored]
    private CollectRewardsAnimator? collectRewardAnimator = null;

    [Authored]
    private GameBoardAnimator gameBoardAnimator = null!;

    [Authored]
    private GameBoardMovesLeftAnimator gameBoardMovesLeftAnimator = null!;

    [Authored]
    private GameBoardFader? gameBoardFader = null;

    [Authored]
    private CollectBoxImagePicker collectBox = null!;

    [Authored]
    private Transform collectBoxContainer = null!;

    [Authored]
    private UILabel levelNoLabel = null!;

    [Authored]
    private Color levelNoLabelNormalColor = Color.White;

    [Authored]
    private Color levelNoLabelBonusColor = Color.White;

    /// <summary>
    /// How far the events' tokens under the counters reach down over the stage: a board that would reach that high, as
    /// in a window as wide as the design's or wider, moves down below them, and shrinks only if it must. On a phone's
    /// screen the board fills the stage's width and has that room above it already.
    /// </summary>
    [Authored]
    private float tokensOverStage = 0;

    private ILevelSimulationFactory? levelSimulationFactory;
    private ITutorialFilter? tutorialFilter;
    private CoinsMultiplierAbTestListener? coinsMultiplierAbTestListener;
    private TutorialFlow? tutorialFlow;
    private GameboardOverlayFader? overlayFader;
    private LevelSession session = null!;

    public event Action? LevelSimulationBlastObjectCreated;

    /// <summary>Raised when the level's tutorial begins, so that the boosters can take part in it.</summary>
    public event Action<TutorialFlow>? TutorialStarted;

    /// <summary>The level's tutorial is being played.</summary>
    public bool IsTutorialRunning => tutorialFlow is not null;

    /// <summary>The attempt has no tutorial to play, or has played it: what teaches more may begin.</summary>
    public bool IsTutorialOver { get; private set; }

    public BlastVisualLevelSimulation VisualLevelSimulation { get; private set; } = null!;
    public LevelSimulationBlast Simulation { get; private set; } = null!;
    public NormalLevel Level { get; private set; } = null!;
    public Camera? MainCamera { get; private set; }

    public CollectGoalAnimator CollectGoalAnimator => collectGoalAnimator;

    /// <summary>The coins collected on the board, which the end of a won level counts down.</summary>
    public CollectRewardsAnimator? CollectRewardsAnimator => collectRewardAnimator;

    public Vector3 MovesLabelPosition => movesLabel.Transform.Position;
    public int MovesLeft => session.MovesLeft;
    public override int MovesUsed => session.MovesUsed;

    /// <summary>The seed that the board's level was built with.</summary>
    public int LevelSeed => session.LevelSeed;

    public void InjectLevelSimulationFactory(ILevelSimulationFactory factory) => levelSimulationFactory = factory;

    // >> coinsMultiplierAbTestListener, also by GameBoardLifecycleHandler
    public void InjectDependencies(
        ITutorialFilter tutorialFilter,
        CoinsMultiplierAbTestListener? coinsMultiplierAbTestListener
    ) => (this.tutorialFilter, this.coinsMultiplierAbTestListener) = (tutorialFilter, coinsMultiplierAbTestListener);

    public override void Initialize(ILevelProxy level, Camera? mainCamera, UIView gameView)
    {
        LiveProfilerHooks.LoadLevelLoadStart(level);
        collectBox.SetImage(level.LevelType);
        collectBox.Hold(collectBoxContainer);

        session = new(level);
        session.MovesChanged += _ => ShowMoves();

        Simulation =
            levelSimulationFactory?.CreateLevelSimulation()
            ?? throw new InvalidOperationException("The board has not been given a simulation factory.");
        LevelSimulationBlastObjectCreated?.Invoke();
        LevelSimulationBase.InitializationFlags = LevelSimulationInitFlags.Runtime;
        Simulation.Initialize(Resources.Require<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath));
        Simulation.ShuffleSystem?.ShuffleStarted += _ => session.AddShuffle();

        VisualLevelSimulation =
            visualLevelSimulation.GetInstance<BlastVisualLevelSimulation>()
            ?? throw new InvalidOperationException("The board has no visual simulation.");
        // The goal bars watch the board's two worlds like its own systems.
        VisualLevelSimulation.AdditionalSystemsRoot = collectBoxContainer;
        VisualLevelSimulation.Initialize(Simulation, editorMode: false, level.LevelType);
        VisualLevelSimulation.CameraSystem.TopClearance = tokensOverStage;
        gameBoardFader?.Initialize(VisualLevelSimulation);
        overlayFader = gameView.Get<GameboardOverlayFader>();
        overlayFader?.Initialize();
        gameBoardMovesLeftAnimator.Initialize(session);
        MainCamera = mainCamera;
        RebuildLevel();
        // Only now, because a board that has been shrunk to nothing cannot be fitted to its place.
        gameBoardAnimator.Initialize();

        levelNoLabel.text = string.Format(L.Get("Level {0}"), level.DisplayName);
        levelNoLabel.Color =
            level.LevelType == BonusLevel.BonusLevelType ? levelNoLabelBonusColor : levelNoLabelNormalColor;
        overlayFader?.StartFadeIn();
        LiveProfilerHooks.LogLevelLoadEnd();
        LiveProfilerHooks.PlayLevelStart(level);
        Time.Scale = 1;
    }

    public override void Destroy()
    {
        LiveProfilerHooks.PlayLevelEnd();
        overlayFader?.Kill();
        DestroyTutorialFlow();
        DisablePieceClicking();
        gameBoardMovesLeftAnimator.Destroy();
        // Before the pieces go back to their pools, so that they go back with their own materials.
        gameBoardFader?.Destroy();
        VisualLevelSimulation.Destroy();
        Simulation.Destroy();
        session.End();
    }

    public override void Step(float dt) => VisualLevelSimulation.Step(dt);

    public override void RebuildFromEditor() => RebuildLevel();

    public void RegisterOnMoveChange(Action<LevelSession> action) => session.MovesChanged += action;

    public void SetLevelNumberLabelActive(bool active) => levelNoLabel.SceneObject.SetActive(active);

    public void SetVisualMovesLeft(int moves) => movesLabel.text = moves.ToString(CultureInfo.InvariantCulture);

    public void UpdateMovesCounter() => gameBoardMovesLeftAnimator.UpdateMovesLeft();

    public IEnumerable<Transform> GetMovesPositions() => [movesLabel.Transform];

    /// <summary>The middle of each goal slot.</summary>
    public IEnumerable<Vector3> GoalCentres() =>
        collectGoalAnimator.GetCollectGoalCenters().Select(centre => centre.Position);

    private void DestroyTutorialFlow()
    {
        var flow = tutorialFlow;
        tutorialFlow = null;
        flow?.Destroy();
    }

    private void ShowMoves()
    {
        UpdateMovesCounter();
        Simulation.UpdateMovesLeft(session.MovesLeft);
    }

    private void RebuildLevel()
    {
        var proxy = session.Level;
        Level =
            proxy.LevelAsset as NormalLevel
            ?? throw new InvalidOperationException($"Level {proxy.DisplayName} is not played on this board.");
        session.Reset(Match3.Logic.Level.NoSeed);
        Simulation.UpdateMovesLeft(session.MovesLeft);
        Simulation.World.Clear();
        VisualLevelSimulation.Clear();

        // Counting every group as a pair keeps powers out of the levels that come before their lesson.
        var isOpening =
            proxy is { LevelCollection: MainLevelDatabase, HumanNumber: >= 1 and <= LastLevelWithoutPowers };
        Simulation.LoadLevel(Level, proxy.LevelDifficulty, session.LevelSeed, maxMatchGroupSize: isOpening ? 2 : 0);
        session.SetState(LevelSession.SessionState.Playing);
        Simulation.Step(0);
        VisualLevelSimulation.Step(0);

        movesPivot.SetActive(session.MovesLeft < MovesThatNeedNoCounter);
        DestroyTutorialFlow();
        IsTutorialOver = !(tutorialFilter?.ShouldShowTutorial(proxy) ?? Level.HasTutorial);
        UpdateMovesCounter();
        VisualLevelSimulation.Step(0);
    }
}
