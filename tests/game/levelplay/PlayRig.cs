/*
 * Lets tests run real play flows without a player, a real board or real start views. Script queues
 * the board's results, Create makes a flow for the first level, and Play runs it in a Fiber until
 * it ends. The rig passes itself to the controller factory as both asset factory and lives
 * manager, so the flow's view preparations land in StartViewSteps and its life costs in Lives. Set
 * the script, presses and lives before running a flow, since they are used up as it goes.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.TieredPerformance;
using Moravel.LevelPlay;
using Orvelind.Game.Tests;

namespace CorvaneModules.PuzzleCore.LevelPlaying.Tests;

/// <summary>Real play flows over a scripted board, with a player who presses play a given number of times and then closes the start view.</summary>
public sealed class PlayRig : IAssetFactory, ILivesManager, IDisposable
{
    private readonly ViewRig screen = new();

    public PlayRig()
    {
        // Board and Events have initializers and so exist before this body runs. Levels is set
        // here, ahead of the flows that read it.
        Levels = new();
        Factory = new(screen.Screens, new ControllerFactory(this, this, screen.Views, null!), Board, Events);
    }

    /// <summary>
    /// The interface demands these events, but the rig never raises them, so subscribers are simply
    /// not kept.
    /// </summary>
    public event Action<LivesChangedInfo> LivesChanged
    {
        add { }
        remove { }
    }
    public event Action<int> FilledUpByLoggingIn
    {
        add { }
        remove { }
    }
    public event Action LifeWasRegenerated
    {
        add { }
        remove { }
    }

    public TestLevels Levels { get; }
    public ScriptedPlayLevel Board { get; } = new();
    public PlayFlowEvents Events { get; } = new();
    public PlayFlowFactory Factory { get; }
    /// <summary>
    /// Counted down as start views are made, not as they are pressed, so a rig used for a second
    /// flow needs it set again.
    /// </summary>
    public int PlayPresses { get; set; } = 1;
    public int Lives { get; set; } = 5;
    public int LifeRegenerationMaxCount => 5;

    /// <summary>Scripts attempts written as "won:2 lost:1 stuck:1 left:0", each with its moves.</summary>
    public void Script(string attempts)
    {
        // Dropping empty entries lets an empty script queue nothing. Repeated calls add to the
        // queue.
        foreach (var attempt in attempts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Any word but "won" and "left" is a failure, and "stuck" is one that allows no
            // continue: "stuck:1" becomes Failed with UnableToContinue after 1 move.
            LevelEndResult end = attempt.Split(':')[0] switch
            {
                "won" => new(LevelEndState.Completed),
                "left" => new(LevelEndState.Abandoned),
                var how => new(LevelEndState.Failed, UnableToContinue: how == "stuck"),
            };
            Board.Script.Enqueue((end, int.Parse(attempt.Split(':')[1])));
        }
    }

    public ICorePlayFlow Create() =>
        Factory.CreateCorePlayFlow(
            Levels[0],
            new MainLevelPlayFlowContext(new MainLevelVisualsProvider(), Levels[0], ShowVictory)
        );

    /// <summary>
    /// Creates a flow when none is given; a test passes its own when it has to hook into it before
    /// the start.
    /// </summary>
    public ICorePlayFlow Play(ICorePlayFlow? flow = null)
    {
        flow ??= Create();
        var fiber = new Fiber();
        fiber.Start(flow);
        StepUntil(() => fiber.IsTerminated);
        return flow;
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds steps no frame. The 3000
    /// frames keep a flow that hangs from blocking the run: it fails the assertion instead.
    /// </summary>
    public static void StepUntil(Func<bool> done)
    {
        for (var frame = 0; frame < 3000 && !done(); frame++)
            SceneLoop.Step();
        Assert.True(done());
    }

    public ILevelStartView CreateLevelStartView()
    {
        StartViewSteps.Add("create");
        // The count is compared before it is lowered. With 2 presses, the first two views press
        // play and the third closes itself.
        var view = new SceneObject("Start").Add<SelfPressingView>();
        (view.PressesPlay, view.Steps) = (PlayPresses-- > 0, StartViewSteps);
        return view;
    }

    /// <summary>Each start view's steps, as the flow asks for them.</summary>
    public List<string> StartViewSteps { get; } = [];

    /// <summary>Whether the start view's copy waits already, as the garden's rest leaves it.</summary>
    public bool IsLevelStartViewCopied { get; set; }

    /// <summary>
    /// The preparation steps do no work beyond writing their names, in the order the flow asks for
    /// them.
    /// </summary>
    public void LoadLevelStartViewContent(ILevelProxy level) => StartViewSteps.Add("load");

    public void RehearseLevelStartGoals(ILevelProxy level) => StartViewSteps.Add("goals");

    public void CopyLevelStartView() => StartViewSteps.Add("copy");

    public void CopyLevelStartViewButtons() => StartViewSteps.Add("buttons");

    public void ReadLevelStartViewReflectionAhead() => StartViewSteps.Add("reflection");

    public bool HasUnlimitedLives() => false;

    public bool IsOutOfLives() => Lives == 0;

    /// <summary>
    /// Lowers the count without a check, in keeping with HasUnlimitedLives being false.
    /// </summary>
    public void UseLifeIfNotUnlimited(string? analyticsTag) => Lives--;

    public int GetTimeLeftForInfiniteLives() => 0;

    public int GetRegenerationTimeLeft() => 0;

    public void ChangeMaxLives(int newCount) => throw new NotSupportedException();

    public void Dispose() => screen.Dispose();

    private IEnumerator ShowVictory(ILevelAttempt attempt)
    {
        // Written to the board's own list, so that the victory's place among the board's calls can
        // be checked.
        Board.Calls.Add("victory");
        yield break;
    }

    private sealed class SelfPressingView : LevelStartView
    {
        public bool PressesPlay { get; set; }
        public List<string> Steps { get; set; } = [];

        public override void Initialize(
            ILevelProxy levelProxy,
            bool isRetrying,
            IPlayFlowContext context,
            IDeviceTier deviceTier
        ) { }

        // A player can press only once the view shows.
        protected override void ViewLoad(object?[] parameters)
        {
            Steps.Add("show");
            // The press is delayed rather than made inside the load, so the view has finished
            // showing before the flow hears of it.
            FiberCtrl.Pool.Run(
                FiberHelper.RunDelayed(1, PressesPlay ? InvokePlayButtonClicked : InvokeDismissButtonClicked)
            );
        }
    }
}
