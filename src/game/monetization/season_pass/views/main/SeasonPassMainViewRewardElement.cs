/*
 * Runs one cell of the season pass track: its card or chest layout, its claim button and its
 * tooltip. ConfigureRewards drives the setup: SetDefaultState hides the layouts and works out
 * whether the cell can be claimed, InstantiateRewards picks a layout and fills its slots, and
 * ConfigureTooltip comes last. Cells are reused from one showing to the next, so each setup has to
 * overwrite what the previous one left. Taps arrive through ButtonClicked, which invokes the
 * stored claim callback, and TooltipClicked, which defers to the tooltip controller.
 * ShowRewardElements and HideRewardElements switch separately between the rewards and the row's
 * name.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.TieredPerformance;
using CorvaneModules.Tooltips;
using Orvelind.Engine.Input;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// A stage's premium or free cell: one to three reward cards or a chest, with a lock while premium needs the pass, a
/// claim button once the stage is reached, and a check mark once claimed. A tap on Claim turns it claimed at once.
/// </summary>
public sealed class SeasonPassMainViewRewardElement : Component
{
    public const string REWARDS_PREVIEW = SeasonPassUnclaimedRewardsPersister.RewardsPreviewId;

    [Authored]
    private SceneObject nonRewardPivot = null!;

    [Authored]
    private SceneObject nonRewardSeasonPassPivot = null!;

    [Authored]
    private SceneObject nonRewardFreePassPivot = null!;

    [Authored]
    private SceneObject rewardPivot = null!;

    [Authored]
    private SceneObject singleRewardPivot = null!;

    /// <summary>
    /// Slots are matched to rewards by index, here and in the other layouts, so their order in the
    /// list decides which reward goes where.
    /// </summary>
    [Authored]
    private List<UIElement> singleRewardInstantiator = [];

    [Authored]
    private SceneObject doubleRewardPivot = null!;

    [Authored]
    private List<UIElement> doubleRewardInstantiator = [];

    [Authored]
    private SceneObject tripleRewardPivot = null!;

    [Authored]
    private List<UIElement> tripleRewardInstantiator = [];

    [Authored]
    private SceneObject chestRewardPivot = null!;

    /// <summary>
    /// Only the first slot is used, since one chest stands for all of the cell's rewards.
    /// </summary>
    [Authored]
    private List<UIElement> chestRewardInstantiator = [];

    /// <summary>The card that each slot of a layout gets a copy of.</summary>
    [Authored]
    private SeasonPassMainViewSingleRewardTemplate cardTemplate = null!;

    [Authored]
    private SceneObject lockIcon = null!;

    [Authored]
    private SceneObject checkMarkIcon = null!;

    [Authored]
    private SceneObject claimButtonPivot = null!;

    [Authored]
    private SceneObject effects = null!;

    /// <summary>
    /// Matters only for two or three rewards with a chest tier: a single reward is drawn as a card
    /// either way, and none or more than three need the chest.
    /// </summary>
    [Authored]
    private bool showChestInsteadOfMultipleCards = true;

    /// <summary>The tooltip's own pivot: the tooltip counts as open while it is active.</summary>
    [Authored]
    private UIElement tooltipPivot = null!;

    [Authored]
    private RewardTooltip rewardTooltip = null!;

    /// <summary>The tooltip's width for each number of items it lists.</summary>
    [Authored]
    private List<TooltipGridSize> tooltipGridSizeList = [];

    [Authored]
    private UIElement tooltipBackground = null!;

    /// <summary>How far the tooltip of the track's last stage moves in, so that it stays within the track.</summary>
    [Authored]
    private List<TooltipOffsetForLastStage> tooltipOffsetForLastStage = [];

    [Authored]
    private UIElement tooltipArrow = null!;

    [Authored]
    private UIButton tooltipButton = null!;

    /// <summary>
    /// Optional: without a collider only the button itself is switched.
    /// </summary>
    [Authored]
    private BoxCollider? tooltipButtonCollider = null;

    private const int TooltipClickCooldownFrames = 5;

    /// <summary>
    /// Set by ShowRewardElements and HideRewardElements and read only to choose the row's name;
    /// claims and layouts go by category, which SetDefaultState sets.
    /// </summary>
    private SeasonPassRewardsCategoryEnum seasonPassRewardsCategoryEnum;
    private Action<SeasonPassRewardClaimedInfo>? claimReward;
    private ISeasonPassTooltipController? seasonPassTooltipController;
    private ISeasonPassTooltipListener? tooltipListener;
    private SeasonPassMainViewRewardProperties? rewardProperties;
    private int totalStages;
    private bool tooltipClickCooldownActive;
    /// <summary>
    /// The authored positions, taken once before any offset is applied, so that a reused cell can
    /// return to them.
    /// </summary>
    private Vector3? tooltipPivotHome;
    private Vector3? tooltipArrowHome;
    private SeasonPassRewardsCategoryEnum category;
    private int stage;
    /// <summary>
    /// Worked out in SetDefaultState and kept because InstantiateRewards needs it later for the
    /// chest icon.
    /// </summary>
    private bool activateClaimButton;
    /// <summary>
    /// Set, like chestShimmer, only when the cell shows a chest; while null, ClaimReward skips the
    /// chest steps.
    /// </summary>
    private SeasonPassChestView? seasonPassChestView;
    private SceneObject? chestShimmer;

    public int Stage => stage;

    public void ConfigureRewards(
        SeasonPassMainViewRewardProperties rewardProperties,
        SeasonPassRewardsCategoryEnum categoryEnum,
        Action<SeasonPassRewardClaimedInfo> claimReward,
        ISeasonPassSpecialRewardViewController seasonPassSpecialRewardViewController,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ISeasonPassTooltipController seasonPassTooltipController,
        IDeviceTier deviceTier,
        ISeasonPassRewardCardAppearanceData? seasonPassRewardCardAppearanceData,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
        ISeasonPassTooltipUtility tooltipUtility,
        ISeasonPassTooltipListener tooltipListener
    )
    {
        this.claimReward = claimReward;
        this.seasonPassTooltipController = seasonPassTooltipController;
        this.tooltipListener = tooltipListener;
        this.rewardProperties = rewardProperties;
        var rewards = SeasonPassTooltipListener.RewardsOf(rewardProperties.Rewards, categoryEnum);
        var hasTooltip = tooltipUtility.HasTooltip(rewards);
        // The same answer decides registration, the button and the tooltip's content, so a cell
        // with nothing to tell neither registers nor reacts to a tap.
        if (hasTooltip)
            seasonPassTooltipController.RegisterElement(this);
        ToggleTooltipButton(hasTooltip);
        // Has to run before the two steps below: InstantiateRewards reads the category, the stage,
        // the claim state and the check mark set here, and ConfigureTooltip compares the stage
        // with the total.
        SetDefaultState(rewardProperties, categoryEnum, rewards, deviceTier);
        InstantiateRewards(
            rewardProperties,
            rewards,
            seasonPassSpecialRewardViewController,
            inventoryDisplayHelper,
            deviceTier,
            seasonPassRewardCardAppearanceData
        );
        if (hasTooltip)
            ConfigureTooltip(rewards, inventoryDisplayHelper, prizeAssetProviders);
    }

    public void ToggleTooltipButton(bool val)
    {
        tooltipButton.Enabled = val;
        tooltipButtonCollider?.Enabled = val;
    }

    /// <summary>
    /// Hides or shows without animation; the listener hears of a showing only, and not before the
    /// cell has been configured.
    /// </summary>
    public void ToggleTooltip(bool val)
    {
        if (!val)
        {
            rewardTooltip.HideInstantly();
            return;
        }
        // A hiding animation cut short leaves the pivot shrunk.
        rewardTooltip.tooltipPivot.LocalScale = Vector3.One;
        rewardTooltip.ShowInstantly();
        if (rewardProperties is not null)
            tooltipListener?.OnTooltipShown(category, rewardProperties);
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a tooltip beneath an inactive parent counts as closed.
    /// </summary>
    public bool IsTooltipActive() => tooltipPivot.SceneObject.ActiveInHierarchy;

    public void TooltipClicked(UIEvent e)
    {
        if (!tooltipClickCooldownActive)
            seasonPassTooltipController?.TooltipClicked(this);
    }

    /// <summary>Any press closes an open tooltip; the press that did so must not open it again at its release.</summary>
    protected override void OnUpdate()
    {
        if (!AnyInput.WentDown() || !IsTooltipActive())
            return;
        FiberCtrl.Pool.Run(ClickCooldown());
        ToggleTooltip(false);
    }

    /// <summary>
    /// Raises the flag that TooltipClicked checks, waits five frames, one for each yield, then
    /// lowers it.
    /// </summary>
    private IEnumerator ClickCooldown()
    {
        tooltipClickCooldownActive = true;
        for (var frame = 0; frame < TooltipClickCooldownFrames; frame++)
            yield return null;
        tooltipClickCooldownActive = false;
    }

    /// <summary>A lone prize's name, or the items listed in a box as wide as the grid sizes say for their count.</summary>
    private void ConfigureTooltip(
        List<SeasonPassItemRewardData> rewards,
        IInventoryDisplayHelper inventoryDisplayHelper,
        IConsecutiveOffersPrizeAssetProviders prizeAssetProviders
    )
    {
        // The home positions are captured on the first call only. Both elements go back there
        // before anything else, because a cell last used for the final stage is still shifted and
        // the offsets below would add up.
        tooltipPivotHome ??= tooltipPivot.Transform.LocalPosition;
        tooltipArrowHome ??= tooltipArrow.Transform.LocalPosition;
        tooltipPivot.Transform.LocalPosition = tooltipPivotHome.Value;
        tooltipArrow.Transform.LocalPosition = tooltipArrowHome.Value;
        // A lone special prize shows its long name and needs no grid; when no provider or no name
        // is found for it, the code goes on to the item list.
        if (rewards.Count == 1 && !string.IsNullOrEmpty(rewards[0].SpecialItemId))
        {
            var id = rewards[0].SpecialItemId;
            if (prizeAssetProviders.Get(id)?.GetLocalizedPrizeLongName(id) is { Length: > 0 } name)
            {
                rewardTooltip.Initialize(name);
                return;
            }
        }
        // Special prizes are left out, so the sizes below go by the items listed, not by the
        // rewards: three rewards with one special prize among them use the entries for two.
        List<ItemAmount> items =
        [
            .. rewards
                .Where(reward => string.IsNullOrEmpty(reward.SpecialItemId))
                .Select(reward => new ItemAmount(reward.ItemId, reward.Amount)),
        ];
        rewardTooltip.Initialize(inventoryDisplayHelper, items);
        // When several entries have the same count the last one wins; with no match the width,
        // like the offset below, is 0.
        var width = tooltipGridSizeList.LastOrDefault(size => size.numberOfElements == items.Count)?.sizeX ?? 0;
        var offset =
            tooltipOffsetForLastStage.LastOrDefault(size => size.numberOfElements == items.Count)?.offsetX ?? 0;
        tooltipBackground.SetSizeAndDoLayout(tooltipBackground.Size with { X = width });
        // One column for each item puts them all in a single row; the minimum of 1 covers a list
        // left empty by the filter above.
        if (rewardTooltip.rewardLayout is UIGridLayout grid)
            grid.numColums = Math.Max(1, items.Count);
        rewardTooltip.rewardLayout.Layout();
        if (stage != totalStages)
            return;
        // The arrow moves against the pivot by the same amount: with an offset of -40 the pivot's
        // x drops by 40 and the arrow's rises by 40.
        tooltipPivot.Transform.LocalPosition += new Vector3(offset, 0, 0);
        tooltipArrow.Transform.LocalPosition -= new Vector3(offset, 0, 0);
    }

    public void ToggleRewardElements(bool val)
    {
        nonRewardPivot.SetActive(!val);
        rewardPivot.SetActive(val);
        if (!val)
        {
            nonRewardSeasonPassPivot.SetActive(seasonPassRewardsCategoryEnum == SeasonPassRewardsCategoryEnum.Premium);
            nonRewardFreePassPivot.SetActive(seasonPassRewardsCategoryEnum == SeasonPassRewardsCategoryEnum.Free);
        }
    }

    public void ShowRewardElements(SeasonPassRewardsCategoryEnum category)
    {
        seasonPassRewardsCategoryEnum = category;
        ToggleRewardElements(true);
    }

    /// <summary>
    /// The category is stored first because ToggleRewardElements reads it to choose between the
    /// premium and the free name.
    /// </summary>
    public void HideRewardElements(SeasonPassRewardsCategoryEnum category)
    {
        seasonPassRewardsCategoryEnum = category;
        ToggleRewardElements(false);
    }

    public void ButtonClicked(UIEvent e) => ClaimReward();

    /// <summary>
    /// A null list counts as holding no preview.
    /// </summary>
    public static bool HoldsRewardsPreview(IEnumerable<SeasonPassItemRewardData>? rewards) =>
        rewards?.Any(item => SeasonPassStreamingAssetsDownloadInitiator.IsRewardsPreview(item.SpecialItemId)) == true;

    private void SetDefaultState(
        SeasonPassMainViewRewardProperties properties,
        SeasonPassRewardsCategoryEnum categoryEnum,
        List<SeasonPassItemRewardData> rewards,
        IDeviceTier deviceTier
    )
    {
        category = categoryEnum;
        stage = properties.Rewards.Stage;
        totalStages = properties.TotalStages;
        // Cleared so that a cell which held a chest before and now shows cards does not act on the
        // old chest when claimed.
        seasonPassChestView = null;
        chestShimmer = null;
        var claimed =
            categoryEnum == SeasonPassRewardsCategoryEnum.Premium
                ? properties.AlreadyClaimedPremiumReward
                : properties.AlreadyClaimedFreeReward;
        singleRewardPivot.SetActive(false);
        doubleRewardPivot.SetActive(false);
        tripleRewardPivot.SetActive(false);
        chestRewardPivot.SetActive(false);
        tooltipPivot.SceneObject.SetActive(false);
        checkMarkIcon.SetActive(claimed);
        // A premium reward already claimed shows its check mark without a lock, even when the pass
        // is not held.
        lockIcon.SetActive(
            categoryEnum == SeasonPassRewardsCategoryEnum.Premium && !properties.HasPurchasedSeasonPass && !claimed
        );
        // A free cell needs only enough points, a premium one the pass as well; a cell that holds
        // a preview item gets no claim button in either row.
        activateClaimButton =
            !claimed
            && properties.HasEnoughPointsToClaim
            && (categoryEnum == SeasonPassRewardsCategoryEnum.Free || properties.HasPurchasedSeasonPass)
            && !HoldsRewardsPreview(rewards);
        claimButtonPivot.SetActive(activateClaimButton);
        // The claim effects are left out on low-tier devices, while the button itself still shows.
        effects.SetActive(activateClaimButton && deviceTier.GetTier().CurrentTier != Tier.TierType.Low);
    }

    private void InstantiateRewards(
        SeasonPassMainViewRewardProperties properties,
        List<SeasonPassItemRewardData> rewards,
        ISeasonPassSpecialRewardViewController specialRewards,
        IInventoryDisplayHelper displayHelper,
        IDeviceTier deviceTier,
        ISeasonPassRewardCardAppearanceData? cardAppearances
    )
    {
        // A tier below 1 means that the stage has no chest for this row.
        var chest =
            category == SeasonPassRewardsCategoryEnum.Premium
                ? properties.Rewards.PremiumRewardChest
                : properties.Rewards.FreeRewardChest;
        var count = rewards.Count;
        // Only one, two or three rewards have a card layout, so any other count must come with a
        // chest tier; a stage set up without one fails here rather than showing an empty cell.
        if ((count == 0 || count > 3) && chest < 1)
            throw new InvalidDataException(
                "Cannot configure more than 3 rewards for category: "
                    + category
                    + ", stage: "
                    + stage.ToString(CultureInfo.InvariantCulture)
                    + " without providing a chest tier in the dashboard. It cannot be blank or 0!"
            );
        // With tier 2, five rewards give a chest, one gives a card, and two give a chest or two
        // cards depending on showChestInsteadOfMultipleCards. With tier 0, two rewards are always
        // two cards.
        var useChest = chest >= 1 && (count is 0 or > 3 || count > 1 && showChestInsteadOfMultipleCards);
        // The last arm only meets a count of three: none or more than three has either thrown or
        // taken the chest.
        var (pivot, source) = useChest
            ? (chestRewardPivot, chestRewardInstantiator)
            : count switch
            {
                1 => (singleRewardPivot, singleRewardInstantiator),
                2 => (doubleRewardPivot, doubleRewardInstantiator),
                _ => (tripleRewardPivot, tripleRewardInstantiator),
            };
        var slots = useChest ? source.Take(1).ToList() : source;
        // Compared with source rather than slots, because for a chest slots is a new list and
        // would match none of the four.
        foreach (
            var other in new[]
            {
                singleRewardInstantiator,
                doubleRewardInstantiator,
                tripleRewardInstantiator,
                chestRewardInstantiator,
            }
        )
            if (!ReferenceEquals(other, source))
                foreach (var slot in other)
                    ClearSlot(slot);
        pivot.SetActive(true);
        // Stops at the shorter of the two, so a chest's single slot takes the first reward and the
        // rest get no card of their own.
        for (var index = 0; index < slots.Count && index < count; index++)
        {
            var card = CardIn(slots[index]);
            card.ConfigureReward(
                cardAppearances,
                rewards[index],
                category,
                specialRewards,
                displayHelper,
                useChest,
                deviceTier
            );
            if (!useChest)
                continue;
            card.ToggleChestIcon(rewards[0], properties.ChestsData, chest, activateClaimButton);
            seasonPassChestView = card.SeasonPassChestView;
            chestShimmer = card.ChestShimmer;
            // The check mark was set from the claimed state in SetDefaultState, so a chest claimed
            // earlier appears already open.
            if (checkMarkIcon.ActiveSelf)
                seasonPassChestView.OpenChest();
        }
    }

    /// <summary>A slot keeps its card from one showing to the next; another layout's slots lose theirs.</summary>
    private SeasonPassMainViewSingleRewardTemplate CardIn(UIElement slot)
    {
        slot.SceneObject.SetActive(true);
        // Inactive cards are searched too, since missing one would put a second copy into the
        // slot.
        if (slot.SceneObject.GetInChildren<SeasonPassMainViewSingleRewardTemplate>(includeInactive: true) is { } held)
            return held;
        var card = Template
            .Copy(cardTemplate.SceneObject, slot.Transform)
            .Get<SeasonPassMainViewSingleRewardTemplate>()!;
        card.SceneObject.SetActive(true);
        // The card is fitted to its slot only when it is copied; a card found in the slot returns
        // above with the size it has.
        card.Get<UIElement>()?.SetSizeAndDoLayout(slot.Size);
        return card;
    }

    /// <summary>
    /// Destroys everything beneath the slot, walking an array so that the loop does not depend on
    /// the live child list while its members go.
    /// </summary>
    private static void ClearSlot(UIElement slot)
    {
        foreach (var child in slot.Transform.Children.OfType<Transform>().ToArray())
            child.SceneObject.Destroy();
    }

    /// <summary>
    /// The cell goes back to the track's pool with its view closed: its claim, which reaches that view's controller,
    /// is let go so that the idle cell does not keep the closed view alive.
    /// </summary>
    public void ForgetClaim() => claimReward = null;

    /// <summary>
    /// Passes the category and stage to the stored callback, or to nobody after ForgetClaim, then
    /// changes the cell by hand, as this path does not run ConfigureRewards again.
    /// </summary>
    private void ClaimReward()
    {
        claimReward?.Invoke(new(category, stage));
        // The same look that SetDefaultState gives a claimed cell: check mark on, claim button and
        // effects off.
        checkMarkIcon.SetActive(true);
        claimButtonPivot.SetActive(false);
        effects.SetActive(false);
        seasonPassTooltipController?.CloseTooltips();
        chestShimmer?.SetActive(false);
        seasonPassChestView?.OpenChest();
    }
}

/// <summary>The tooltip's width when it lists this many items.</summary>
[Authored]
public sealed class TooltipGridSize
{
    /// <summary>
    /// Compared with the number of items listed, which leaves special prizes out.
    /// </summary>
    public int numberOfElements;

    /// <summary>
    /// Replaces only the background's width; its height stays as it is.
    /// </summary>
    public int sizeX;
}

/// <summary>How far the last stage's tooltip moves when it lists this many items.</summary>
[Authored]
public sealed class TooltipOffsetForLastStage
{
    public int numberOfElements;

    /// <summary>
    /// Added to the pivot's x and taken from the arrow's, so a negative value lowers the pivot's x.
    /// </summary>
    public int offsetX;
}
