using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// A play button that a themed look takes over while a won main level still gives a themed star and main levels are
/// left: a tap plays the next main level. A look names the component that it dresses and the difficulties it suits,
/// and hears when it may take over or must let go.
/// </summary>
public abstract class ThemedStoryEventPlayLevelButtonOverride<T>
    : ComponentLifecycleHandler<T>,
        IPlayLevelButtonOverride
    where T : class
{
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IThemedStarAwardPrerequisites prerequisites;
    private readonly IMainLevelsManager mainLevelsManager;

    protected ThemedStoryEventPlayLevelButtonOverride(
        IThemedStoryOrchestrator orchestrator,
        IThemedStarAwardPrerequisites prerequisites,
        IMainLevelsManager mainLevelsManager
    )
    {
        (this.orchestrator, this.prerequisites, this.mainLevelsManager) = (
            orchestrator,
            prerequisites,
            mainLevelsManager
        );
        orchestrator.StoryActivated += _ => RaiseStatus();
        mainLevelsManager.ProgressChanged += (_, _) => RaiseStatus();
        mainLevelsManager.RegisterPlayLevelButtonOverride(this);
    }

    /// <summary>Whether the look may take over now, and the difficulty of the level the button would play.</summary>
    public event Action<bool, LevelDifficulty> OverrideStatusChanged = delegate { };

    public bool CanOverride =>
        orchestrator.HasActiveStoryline()
        && prerequisites.ShouldAwardThemedStar()
        && !mainLevelsManager.AllLevelsCompleted();

    public bool WantsToOverride() => CanOverride && ShouldShowForLevelDifficulty(NextLevelDifficulty);

    public void HandlePlayLevelButtonClick() => mainLevelsManager.StartNextLevel();

    protected abstract bool ShouldShowForLevelDifficulty(LevelDifficulty levelDifficulty);

    private LevelDifficulty NextLevelDifficulty => mainLevelsManager.GetNextLevelProxyToPlay().LevelDifficulty;

    private void RaiseStatus() => OverrideStatusChanged(CanOverride, NextLevelDifficulty);
}
