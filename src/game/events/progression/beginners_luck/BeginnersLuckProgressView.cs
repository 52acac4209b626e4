/*
 * Turns the screen's button presses into plain events and leaves chests and reward items to an
 * optional extension, while the view itself switches the timer text, tutorial and reward pivot.
 * Initialize has to run first, since it links the extension's chest clicks to the view's own
 * event. A chest click then travels from extension to view to controller, which answers by calling
 * ShowRewardsForTier or HideRewardsForTier.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The event's main screen: a chest for each tier, the time left, a play button and an info button.</summary>
public interface IBeginnersLuckProgressView : IUIView
{
    event Action<int> ChestClicked;

    event Action CloseClicked;

    event Action StartClicked;

    event Action InfoClicked;

    void Initialize(IInventoryManager inventoryManager, int currentTier, bool canEarnMedal);

    void SetTimerText(string text);

    void ShowTutorialText();

    void ShowRewardsForTier(
        int tier,
        int progressInTier,
        int medalsRequiredInTier,
        List<BeginnersLuckConfig.Reward> configRewards
    );

    bool IsShowingRewardsForTier(int tier);

    void HideRewardsForTier();
}

/// <inheritdoc cref="IBeginnersLuckProgressView"/>
[Authored]
public sealed class BeginnersLuckProgressView
    : ExtensibleView<BeginnersLuckProgressView.IExtension>,
        IBeginnersLuckProgressView
{
    private UILabel timerLabel = null!;

    /// <summary>The first visit's explanation, in place of a tier's rewards.</summary>
    private SceneObject tutorial = null!;

    private SceneObject rewardPivot = null!;

    /// <summary>
    /// Starts at -1, which matches no chest index. Hiding the rewards does not reset it, so it
    /// means the tier last shown, not one visible now.
    /// </summary>
    [NotAuthored]
    private int tierShown = -1;

    /// <summary>The game's chests and reward panel.</summary>
    public interface IExtension
    {
        event Action<int> ChestClicked;

        void Initialize(InventoryManager? inventoryManager, bool canEarnMedal, int currentTier);

        void SetRewards(int tier, List<ItemAmount> items);

        void HideRewardDisplays();

        void SetFill(int progressInTier, int levelsInTier);
    }

    public event Action<int> ChestClicked = _ => { };

    public event Action CloseClicked = () => { };

    public event Action StartClicked = () => { };

    public event Action InfoClicked = () => { };

    public void Initialize(IInventoryManager inventoryManager, int currentTier, bool canEarnMedal)
    {
        if (Extension is { } extension)
        {
            // The cast gives null for any other implementation of the interface, and the extension
            // then leaves its reward grid unfilled.
            extension.Initialize(inventoryManager as InventoryManager, canEarnMedal, currentTier);
            // The lambda reads ChestClicked at click time, so handlers added after Initialize are
            // reached too. A second Initialize would subscribe again and report each click twice.
            extension.ChestClicked += tier => ChestClicked(tier);
        }
        tutorial.SetActive(false);
    }

    public void SetTimerText(string text) => timerLabel.text = text;

    public void ShowTutorialText()
    {
        Extension?.HideRewardDisplays();
        tutorial.SetActive(true);
    }

    public void ShowRewardsForTier(
        int tier,
        int progressInTier,
        int medalsRequiredInTier,
        List<BeginnersLuckConfig.Reward> configRewards
    )
    {
        // Set before the extension check, so the show and hide toggle works even without an
        // extension.
        tierShown = tier;
        tutorial.SetActive(false);
        rewardPivot.SetActive(true);
        if (Extension is not { } extension)
            return;
        extension.SetRewards(tier, BeginnersLuckConfig.Reward.Find(configRewards, tier).Items);
        extension.SetFill(progressInTier, medalsRequiredInTier);
    }

    /// <summary>
    /// Both tests are needed: after tier 2 is shown and hidden, tierShown is still 2, but the
    /// inactive pivot makes this false and the next click shows it again.
    /// </summary>
    public bool IsShowingRewardsForTier(int tier) => rewardPivot.ActiveInHierarchy && tier == tierShown;

    public void HideRewardsForTier()
    {
        rewardPivot.SetActive(false);
        Extension?.HideRewardDisplays();
    }

    public void StartClickedHandler(UIEvent e) => StartClicked();

    public void InfoClickedHandler(UIEvent e) => InfoClicked();

    public void CloseClickedHandler(UIEvent e) => CloseClicked();
}
