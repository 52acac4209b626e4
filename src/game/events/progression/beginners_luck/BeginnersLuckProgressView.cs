using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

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
public sealed class BeginnersLuckProgressView
    : ExtensibleView<BeginnersLuckProgressView.IExtension>,
        IBeginnersLuckProgressView
{
    [Authored, Required]
    private UILabel timerLabel = null!;

    /// <summary>The first visit's explanation, in place of a tier's rewards.</summary>
    [Authored, Required]
    private SceneObject tutorial = null!;

    [Authored, Required]
    private SceneObject rewardPivot = null!;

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
            extension.Initialize(inventoryManager as InventoryManager, canEarnMedal, currentTier);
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
        tierShown = tier;
        tutorial.SetActive(false);
        rewardPivot.SetActive(true);
        if (Extension is not { } extension)
            return;
        extension.SetRewards(tier, BeginnersLuckConfig.Reward.Find(configRewards, tier).Items);
        extension.SetFill(progressInTier, medalsRequiredInTier);
    }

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

/// <summary>A tier's rewards with the medals collected in it.</summary>
public sealed class RewardDisplay : Component
{
    [Authored, Required]
    private RewardGrid rewardGrid = null!;

    [Authored, Required]
    private UIFillModifier progressFill = null!;

    [Authored, Required]
    private UILabel amountLabel = null!;

    public RewardGrid RewardGrid => rewardGrid;

    public void SetFill(int progressInTier, int medalsInTier)
    {
        progressFill.FillAmount = medalsInTier > 0 ? (float)progressInTier / medalsInTier : 0;
        amountLabel.text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}/{1}",
            progressInTier,
            medalsInTier
        );
    }
}

/// <summary>The progress view's chests, with the play button's word and the reward panel that points at its chest.</summary>
public sealed class BeginnersLuckProgressViewExtension : Component, BeginnersLuckProgressView.IExtension
{
    [Authored, Required]
    private Instantiator playButtonInstantiator = null!;

    [Authored, Required]
    private RewardDisplay rewardDisplay = null!;

    [Authored, Required]
    private BeginnersLuckChest rewardChest = null!;

    [Authored]
    private List<UISprite> arrows = [];

    [Authored]
    private List<BeginnersLuckChest> chests = [];

    private InventoryManager? inventoryManager;

    public event Action<int> ChestClicked = _ => { };

    public void Initialize(InventoryManager? inventoryManager, bool canEarnMedal, int currentTier)
    {
        this.inventoryManager = inventoryManager;
        if (playButtonInstantiator.GetInstance<ButtonWithTitle>() is { } play)
            play.Title = CorvaneModules.Localization.L.Get(canEarnMedal ? "Play" : "OK");
        for (var i = 0; i < chests.Count; i++)
        {
            chests[i].SetChestState(i, ChestState.Still_Closed, false);
            chests[i].Clicked += OnChestClicked;
            chests[i].SetChestState(i, i < currentTier ? ChestState.Still_Peek : ChestState.Still_Closed, false);
        }
    }

    public void SetRewards(int tier, List<ItemAmount> items)
    {
        rewardDisplay.SceneObject.SetActive(true);
        rewardDisplay.RewardGrid.Clear();
        if (inventoryManager is not null)
            rewardDisplay.RewardGrid.Initialize(inventoryManager, items, true);
        rewardDisplay.RewardGrid.ItemArea.Layout();
        rewardChest.SetChestState(tier, ChestState.Still_Closed, false);
        foreach (var arrow in arrows)
            arrow.SceneObject.SetActive(false);
        if (tier >= 0 && tier < arrows.Count)
            arrows[tier].SceneObject.SetActive(true);
    }

    public void SetFill(int progressInTier, int levelsInTier) => rewardDisplay.SetFill(progressInTier, levelsInTier);

    public void HideRewardDisplays() => rewardDisplay.SceneObject.SetActive(false);

    private void OnChestClicked(BeginnersLuckChest chest) => ChestClicked(chests.IndexOf(chest));
}

/// <summary>The progress view's play button, made by its instantiator: a tap goes up to the view.</summary>
public sealed class BeginnersLuckPlayButton : Component
{
    public void Clicked(UIEvent e) => SceneObject.SendUpwards(nameof(BeginnersLuckProgressView.StartClickedHandler), e);
}
