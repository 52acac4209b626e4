using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGame.Inventory;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>
/// Follows the timer of the item "DoubleStars". A timer that runs out during a level leaves the bonus on, as a last
/// chance, until that level's play ends, so that the level the player was in the middle of still pays double.
/// </summary>
public sealed class DoubleStarsActivation : IDoubleStarsActivation
{
    public const string DoubleStarsItem = InventoryItem.DoubleStars;

    private readonly IUnlimitedItems unlimitedItems;
    private Status status;
    private bool isLevelSessionRunning;

    public DoubleStarsActivation(IUnlimitedItems unlimitedItems, IPlayFlowEvents playFlowEvents)
    {
        this.unlimitedItems = unlimitedItems;
        // The status is never stored: the economy keeps the timer across restarts, and a timer that ran out while the
        // game was closed ends the bonus without a word.
        status = HasDoubleStarsRewardsTimeLeft() ? Status.Activated : Status.Deactivated;
        unlimitedItems.UnlimitedItemActivated += OnUnlimitedItemActivated;
        unlimitedItems.TimeExpired += OnTimeExpired;
        playFlowEvents.PlayFlowCreated += OnPlayFlowCreated;
    }

    public enum Status
    {
        Activated = 0,
        LastChance = 1,
        Deactivated = 2,
    }

    public event Action DoubleStarsActivated = delegate { };

    public event Action DoubleStarsDeactivated = delegate { };

    public Status CurrentStatus => status;

    public bool IsActive() => status != Status.Deactivated;

    public bool ShouldDeactivate() => status == Status.LastChance;

    public int GetTimeLeftForDoubleStarsRewardsInSeconds() => unlimitedItems.GetTimeLeftInSeconds(DoubleStarsItem);

    public bool HasDoubleStarsRewardsTimeLeft() => unlimitedItems.HasUnlimitedTime(DoubleStarsItem);

    public bool IsLastChance() => status == Status.LastChance;

    private void OnUnlimitedItemActivated(InventoryItem item)
    {
        if (item.Value != DoubleStarsItem)
            return;
        status = Status.Activated;
        DoubleStarsActivated();
    }

    private void OnTimeExpired(InventoryItem item)
    {
        if (item.Value != DoubleStarsItem)
            return;
        if (isLevelSessionRunning)
        {
            status = Status.LastChance;
            return;
        }
        Deactivate();
    }

    private void OnPlayFlowCreated(ICorePlayFlow flow)
    {
        isLevelSessionRunning = true;
        flow.PlayFlowEnded += OnPlayFlowEnded;

        void OnPlayFlowEnded()
        {
            flow.PlayFlowEnded -= OnPlayFlowEnded;
            isLevelSessionRunning = false;
            if (status == Status.LastChance)
                Deactivate();
        }
    }

    private void Deactivate()
    {
        status = Status.Deactivated;
        DoubleStarsDeactivated();
    }
}
