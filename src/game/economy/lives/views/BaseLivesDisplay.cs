/*
 * Hands the lives manager to the subclass's Refresh each frame, unless a pause or the disable flag
 * holds the display still. A pause is one shared timestamp: the activation of unlimited lives and
 * the start of their inventory animation set it to now, and the end of that animation clears it.
 * Initialize must run first, as it supplies the sources and subscribes to their events.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.Lives;

/// <summary>Follows the lives every frame, but waits for unlimited lives to fly in before showing them.</summary>
public abstract class BaseLivesDisplay : Component
{
    /// <summary>
    /// Bounds a pause, so that the display resumes by itself if no animation end arrives.
    /// </summary>
    private const float MAX_PAUSE_DURATION_IN_SECONDS = 10;

    [Authored]
    public bool disableLabelRefresh;

    private ILivesManager? livesManager;
    private IUnlimitedLivesStateController? unlimitedLives;
    private IVisualInventory? visualInventory;
    /// <summary>
    /// Negative infinity stands for no pause: the time elapsed since then is infinite and passes
    /// any limit.
    /// </summary>
    private float lastPauseTimeStamp = float.NegativeInfinity;

    public virtual void Initialize(
        ILivesManager livesManager,
        IUnlimitedLivesStateController unlimitedLives,
        IVisualInventory visualInventory
    )
    {
        (this.livesManager, this.unlimitedLives, this.visualInventory) = (
            livesManager,
            unlimitedLives,
            visualInventory
        );
        unlimitedLives.UnlimitedLivesActivated += PauseLabelRefresh;
        visualInventory.AnimationStarted += OnAnimationStarted;
        visualInventory.AnimationEnded += OnAnimationEnded;
        OnUpdate();
    }

    /// <summary>
    /// A call during a pause starts the ten seconds again.
    /// </summary>
    public void PauseLabelRefresh() => lastPauseTimeStamp = Time.Now;

    public void ResumeLabelRefresh() => lastPauseTimeStamp = float.NegativeInfinity;

    /// <summary>
    /// The comparison is strict: paused at 100, the display is still held at 110 and refreshes only
    /// after that.
    /// </summary>
    public bool ShouldRefreshLabel() =>
        !disableLabelRefresh && Time.Now - lastPauseTimeStamp > MAX_PAUSE_DURATION_IN_SECONDS;

    protected abstract void Refresh(ILivesManager lives);

    protected override void OnUpdate()
    {
        if (livesManager != null && ShouldRefreshLabel())
            Refresh(livesManager);
    }

    protected override void OnDestroy()
    {
        // The sources are null if the component is destroyed before Initialize.
        unlimitedLives?.UnlimitedLivesActivated -= PauseLabelRefresh;
        visualInventory?.AnimationStarted -= OnAnimationStarted;
        visualInventory?.AnimationEnded -= OnAnimationEnded;
    }

    private void OnAnimationStarted(InventoryItem item, int before, int after)
    {
        if (item.Value == InventoryItem.UnlimitedLives)
            PauseLabelRefresh();
    }

    private void OnAnimationEnded(InventoryItem item, int before, int after)
    {
        if (item.Value == InventoryItem.UnlimitedLives)
            ResumeLabelRefresh();
    }
}
