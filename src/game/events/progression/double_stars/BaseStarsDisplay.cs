/*
 * Calls the derived display's Refresh on Initialize, on activation and in each frame that is not
 * paused. The pause is a single time stamp: the start of a DoubleStars animation sets it to now,
 * and its end moves it far enough back to count as over. Should the end never come, the pause runs
 * out by itself.
 */
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>
/// A display that follows the double stars each frame, but holds still while the item flies into its counter, for at
/// most five seconds, so that it does not jump ahead of the flight.
/// </summary>
public abstract class BaseStarsDisplay : DoubleStarsListenerComponent
{
    private const float LongestPause = 5;

    [Authored]
    private bool disableLabelRefresh = false;

    /// <summary>
    /// Starts as already run out: at time 2 the gap is 2 - (-5) = 7, more than 5, so the display
    /// refreshes.
    /// </summary>
    private float lastPauseTimeStamp = -LongestPause;

    public override void Initialize(IDoubleStarsActivation activation, IVisualInventory visualInventory)
    {
        // Comes before the base call, while the properties still hold any earlier pair, so a
        // second Initialize leaves no handlers on it.
        Unsubscribe();
        base.Initialize(activation, visualInventory);
        activation.DoubleStarsActivated += Refresh;
        visualInventory.AnimationStarted += OnAnimationStarted;
        visualInventory.AnimationEnded += OnAnimationEnded;
        Refresh();
    }

    public void PauseLabelRefresh() => lastPauseTimeStamp = Time.Now;

    public void ResumeLabelRefresh() => lastPauseTimeStamp = -LongestPause;

    public abstract void Refresh();

    protected override void OnUpdate()
    {
        // The flag stops only this refresh by frame; activation still calls Refresh directly, even
        // during a pause.
        if (Time.Now - lastPauseTimeStamp > LongestPause && !disableLabelRefresh)
            Refresh();
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnAnimationStarted(InventoryItem item, int before, int after)
    {
        if (item.Value == InventoryItem.DoubleStars)
            PauseLabelRefresh();
    }

    private void OnAnimationEnded(InventoryItem item, int before, int after)
    {
        if (item.Value == InventoryItem.DoubleStars)
            ResumeLabelRefresh();
    }

    private void Unsubscribe()
    {
        if (Activation is { } activation)
            activation.DoubleStarsActivated -= Refresh;
        if (VisualInventory is { } visualInventory)
        {
            visualInventory.AnimationStarted -= OnAnimationStarted;
            visualInventory.AnimationEnded -= OnAnimationEnded;
        }
    }
}
