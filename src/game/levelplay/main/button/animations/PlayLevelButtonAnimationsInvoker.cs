using CorvaneModules.ComponentLifecycle;
using CorvaneModules.MainLevels;
using Moravel.Map;

namespace Code.GameUI.PlayButton;

/// <summary>
/// Follows main progress and the bonus level item for the play button, and plays the button's change of look when
/// the map next comes to rest after returning to the full screen, or after the level calendar has been shown.
/// </summary>
public sealed class PlayLevelButtonAnimationsInvoker
    : ComponentLifecycleHandler<PlayLevelButtonAnimations>,
        CorvaneModules.LevelCalendar.ILevelCalendarFlowSubscriber
{
    private readonly IMainLevelsManager mainLevelsManager;
    private readonly IInventoryManager inventoryManager;
    private readonly INextLevelProxyProvider nextLevelProxyProvider;
    private readonly Fiber fiber = new();
    private PlayLevelButtonAnimations? component;
    private PlayLevelButtonAnimations? playingOn;
    private ProgressChangeData? progressChangeData;
    private bool progressWasChanged;
    private bool waitingToRun;
    private (int Level, int BonusLevels) announced;

    public PlayLevelButtonAnimationsInvoker(
        IMainMapStateFactory mainMapStateFactory,
        IMainLevelsManager mainLevelsManager,
        IInventoryManager inventoryManager,
        INextLevelProxyProvider nextLevelProxyProvider
    )
    {
        (this.mainLevelsManager, this.inventoryManager, this.nextLevelProxyProvider) = (
            mainLevelsManager,
            inventoryManager,
            nextLevelProxyProvider
        );
        // Not the overrides: at the boot the features that make them are not registered yet.
        announced = (
            mainLevelsManager.GetFarthestUnlockedHumanNumber(),
            inventoryManager.GetAmount(InventoryItem.BonusLevel)
        );
        mainLevelsManager.ProgressChanged += ProgressAnnounced;
        inventoryManager.InventoryChanged += InventoryChanged;
        mainMapStateFactory.StateCreated += HandleStateCreated;
    }

    public void SetupComponent()
    {
        if (component is null || !component.IsAlive())
            return;
        var level = mainLevelsManager.GetFarthestUnlockedHumanNumber();
        // Until the change has been shown, the button shows the level that was just won.
        var (shown, proxy) =
            progressWasChanged && inventoryManager.GetAmount(InventoryItem.BonusLevel) < 1
                ? (level - 1, mainLevelsManager.GetPreviousLevelProxy())
                : (level, nextLevelProxyProvider.GetNextLevelProxy());
        component.Initialize(
            shown,
            proxy.LevelDifficulty,
            proxy.LevelType,
            progressWasChanged,
            mainLevelsManager.HasActiveOverride()
        );
    }

    /// <summary>
    /// Each synchronisation with the service announces the progress again after merging, most often as it was: the
    /// level won in an earlier session, kept through the merge, is no change to show, and the button would go back to
    /// its number and play the change once more over whatever the garden shows.
    /// </summary>
    private void ProgressAnnounced(int level, bool hasOverride)
    {
        if (announced != (level, inventoryManager.GetAmount(InventoryItem.BonusLevel)))
            ProgressChangedHandler(level, hasOverride);
    }

    public void ProgressChangedHandler(int level, bool hasOverride)
    {
        announced = (level, inventoryManager.GetAmount(InventoryItem.BonusLevel));
        // The map makes a new button each time it comes back from a level, so a change is kept for the next button
        // even when none is alive: that button starts in the old look, and the change plays at the map's next rest.
        var next = nextLevelProxyProvider.GetNextLevelProxy();
        var old = mainLevelsManager.GetPreviousLevelProxy();
        if (inventoryManager.GetAmount(InventoryItem.BonusLevel) > 0)
        {
            old = mainLevelsManager.GetNextLevelProxyToPlay();
            level++;
        }
        progressWasChanged = true;
        progressChangeData = new(
            level,
            next.LevelDifficulty,
            old.LevelDifficulty,
            next.LevelType,
            old.LevelType,
            hasOverride
        );
        if (component is not null && component.IsAlive())
            PlayOnFiber(component);
    }

    public void InventoryChanged(InventoryManager.ItemChangeInfo itemChangeInfo)
    {
        // A merge tells of every item of the account's copy, most often unchanged.
        if (itemChangeInfo.Item == InventoryItem.BonusLevel && itemChangeInfo.ChangeByAmount != 0)
            ProgressChangedHandler(
                mainLevelsManager.GetFarthestUnlockedHumanNumber(),
                mainLevelsManager.HasActiveOverride()
            );
    }

    public void HandleStateCreated(IMainMapState state)
    {
        state.FullScreenReady += HandleFullScreenReady;
        state.MapIdleUiAnimationsHook.Register(Run);
    }

    public void HandleFullScreenReady() => waitingToRun = true;

    /// <summary>
    /// A themed zone makes its play button anew on every return from a level, and that button starts in the old look
    /// like the garden's: the change plays there as soon as the zone's screen is ready, instead of waiting for the
    /// garden, so that the zone's button never keeps the number of the level just won.
    /// </summary>
    public void HandleZoneStateCreated(IMapState state) => state.FullScreenReady += PlayAnimationsIfPossible;

    public IEnumerator? Run(IMapState state)
    {
        if (!waitingToRun)
            return null;
        waitingToRun = false;
        if (state is not IMainMapState || !progressWasChanged || component is null || !component.IsAlive())
            return null;
        progressWasChanged = false;
        // The change may already be playing on this very button, started when it came while the garden showed a view
        // of its own: the rest lets that transition end instead of running a second one over it.
        if (!fiber.IsTerminated && playingOn == component)
            return WaitForFiber();
        fiber.Terminate();
        return component.PlayProgressChangedAnimations(progressChangeData);
    }

    /// <summary>
    /// A level starts over the map, from the button or from elsewhere, before the map has come to rest: the button
    /// behind its start view shows the level being started at once, with no transition, so that it never reads the
    /// level just won. The change counts as shown, and the map's next rest has nothing left to play.
    /// </summary>
    public void ShowCurrentLevel()
    {
        if (component is null || !component.IsAlive() || !progressWasChanged)
            return;
        progressWasChanged = false;
        fiber.Terminate();
        SetupComponent();
    }

    /// <summary>The level calendar has been shown: the change plays there rather than on the map.</summary>
    public void OnLevelCalendarViewWasShown() => PlayAnimationsIfPossible();

    public void PlayAnimationsIfPossible()
    {
        if (component is null || !component.IsAlive() || !progressWasChanged)
            return;
        progressWasChanged = false;
        SetupComponent();
        PlayOnFiber(component);
    }

    private void PlayOnFiber(PlayLevelButtonAnimations button)
    {
        playingOn = button;
        fiber.Start(button.PlayProgressChangedAnimations(progressChangeData));
    }

    private IEnumerator WaitForFiber()
    {
        while (!fiber.IsTerminated)
            yield return null;
    }

    protected override void InitializeComponent(PlayLevelButtonAnimations component)
    {
        this.component = component;
        SetupComponent();
    }
}
