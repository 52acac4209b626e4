using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>
/// Hands each new widget on a level's board what it shows, knowing the level being played (that of the last play flow
/// made), and hears when the board of each new game has settled, once its start's tutorial is over.
/// </summary>
public abstract class LevelBoardWidgetLifecycleHandler<T> : ComponentLifecycleHandler<T>
    where T : class
{
    protected LevelBoardWidgetLifecycleHandler(
        InitializationTiming timing,
        IPlayFlowEvents playFlowEvents,
        IPlayLevelFactory playLevelFactory
    )
        : base(timing)
    {
        playFlowEvents.PlayFlowCreated += flow => LevelProxy = flow.LevelProxy;
        playLevelFactory.NewGameStarted += game =>
        {
            if (HearsBoardSettled)
                game.TutorialCompleted.Register(OnBoardSettled);
        };
    }

    /// <summary>The level of the last play flow made; none before the first.</summary>
    protected ILevelProxy? LevelProxy { get; private set; }

    /// <summary>The last widget handed over, which may have gone since.</summary>
    protected T? Widget { get; private set; }

    /// <summary>Whether a new game's settling is heard at all, asked as the game starts.</summary>
    protected virtual bool HearsBoardSettled => true;

    protected sealed override void InitializeComponent(T component)
    {
        Widget = component;
        Initialize(component);
    }

    protected abstract void Initialize(T widget);

    protected abstract IEnumerator? OnBoardSettled(IPlayLevelImplementation game);
}
