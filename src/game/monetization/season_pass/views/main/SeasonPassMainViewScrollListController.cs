using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameCore;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassMainViewScrollListController
{
    void Initialize(
        ISeasonPassMainView seasonPassMainView,
        List<SeasonPassRewardsConfig> rewards,
        Action<SeasonPassRewardClaimedInfo> claimReward,
        IDeviceTier deviceTier
    );

    /// <summary>
    /// Makes the pool of columns for the open view from its column template, if it has none yet, so that an opening
    /// need not copy every column in the frame that shows the view.
    /// </summary>
    void PrepareColumns(ISeasonPassMainView seasonPassMainView, int stages);

    /// <summary>Starts the scroll of the track that <see cref="Initialize"/> filled to the last stage with something to claim.</summary>
    void ScrollToClaimable();

    void OnViewClosed();

    Vector3 GetRewardElementPosition(SeasonPassRewardsCategoryEnum category, int stage);
}

/// <summary>
/// The track: the rows' names, then a column per stage, from a pool sized to the season that lives as long as the view
/// it serves (made while the view is readied, destroyed when it closes: kept for the season, its few thousand scene
/// objects stayed on the heap for days after the view was last seen); the lock divider before the first stage out of
/// reach; a scroll to the last stage with something to claim.
/// A stage's column is filled in when it first comes into sight: the view opens with the few that show, and the scroll
/// to the stage to claim fills the others a column or two a frame as it passes them.
/// </summary>
public sealed class SeasonPassMainViewScrollListController : ISeasonPassMainViewScrollListController
{
    private readonly ISeasonPassProgression seasonPassProgression;
    private readonly ISeasonPassSpecialRewardViewController seasonPassSpecialRewardViewController;
    private readonly IInventoryDisplayHelper inventoryDisplayHelper;
    private readonly ISeasonPassChestSetup seasonPassChestSetup;
    private readonly ISeasonPassStageBadgeAppearanceData seasonPassStageBadgeAppearanceData;
    private readonly ISeasonPassRewardCardAppearanceData? seasonPassRewardCardAppearanceData;
    private readonly ISeasonPassTooltipController seasonPassTooltipController;
    private readonly IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders;
    private readonly ISeasonPassTooltipListener tooltipListener;
    private readonly ISeasonPassTooltipUtility tooltipUtility;
    private readonly List<Pooling.ScopedPoolInstance> columnTemplates = [];
    private List<SeasonPassMainViewColumnTemplate> columns = [];
    private int stageToPutLockDivider = -1;
    private Pooling.SceneObjectPool? columnPool;
    private UIListPanel? track;
    private ISeasonPassMainView? scrolled;
    private int claimable;
    private SceneObject? poolTemplate;
    private Vector2 originalSize;
    private bool originalSizeSet;

    public SeasonPassMainViewScrollListController(
        ISeasonPassProgression seasonPassProgression,
        ISeasonPassSpecialRewardViewController seasonPassSpecialRewardViewController,
        IInventoryDisplayHelper inventoryDisplayHelper,
        ISeasonPassTooltipController seasonPassTooltipController,
        ISeasonPassChestSetup seasonPassChestSetup,
        ISeasonPassStageBadgeAppearanceData seasonPassStageBadgeAppearanceData,
        ISeasonPassRewardCardAppearanceData? seasonPassRewardCardAppearanceData,
        IConsecutiveOffersPrizeAssetProviders consecutiveOffersPrizeAssetProviders,
        ISeasonPassTooltipListener tooltipListener,
        ISeasonPassActivation activation,
        ISeasonPassTooltipUtility tooltipUtility
    )
    {
        this.seasonPassTooltipController = seasonPassTooltipController;
        this.consecutiveOffersPrizeAssetProviders = consecutiveOffersPrizeAssetProviders;
        this.tooltipListener = tooltipListener;
        this.tooltipUtility = tooltipUtility;
        this.seasonPassProgression = seasonPassProgression;
        this.seasonPassSpecialRewardViewController = seasonPassSpecialRewardViewController;
        this.inventoryDisplayHelper = inventoryDisplayHelper;
        this.seasonPassChestSetup = seasonPassChestSetup;
        this.seasonPassStageBadgeAppearanceData = seasonPassStageBadgeAppearanceData;
        this.seasonPassRewardCardAppearanceData = seasonPassRewardCardAppearanceData;
        // The next season has its own length and its own view's template.
        activation.AboutToDeactivateFeature += () =>
        {
            DropPool();
            originalSizeSet = false;
        };
    }

    public void Initialize(
        ISeasonPassMainView seasonPassMainView,
        List<SeasonPassRewardsConfig> rewards,
        Action<SeasonPassRewardClaimedInfo> claimReward,
        IDeviceTier deviceTier
    )
    {
        PrepareColumns(seasonPassMainView, rewards.Count);
        tooltipListener.SetRewards(rewards);
        var points = seasonPassProgression.GetPoints();
        stageToPutLockDivider = rewards.FirstOrDefault(entry => entry.Points > points)?.Stage ?? -1;

        var category = TakeColumn(active: true);
        category.ShowCategories();
        columns = [category];
        var bought = seasonPassProgression.HasPurchasedSeasonPass();
        foreach (var _ in rewards)
            columns.Add(TakeColumn(active: false));
        var list = track = seasonPassMainView.ScrollContainer;
        list.BeginAdding();
        foreach (var column in columns)
            list.AddToContent(column.Get<UIElement>()!);
        for (var index = 0; index < rewards.Count; index++)
        {
            var (column, entry) = (columns[index + 1], rewards[index]);
            list.FillWhenInSight(
                column.Get<UIElement>()!,
                () => FillColumn(column, entry, points, bought, rewards.Count, claimReward, deviceTier)
            );
        }
        list.EndAdding();
        list.SetScrollToItem(0);
        (scrolled, claimable) = (seasonPassMainView, GetHighestStageRewardClaimable(rewards, points));
    }

    public void ScrollToClaimable()
    {
        if (scrolled is Component view && view.IsAlive())
            scrolled.ScrollToReward(claimable);
        scrolled = null;
    }

    public void PrepareColumns(ISeasonPassMainView seasonPassMainView, int stages)
    {
        // The pool copies a template of its own, taken from the view being opened, so that no pooled column reaches
        // into the view. Should a change of scene destroy the pool's template, with the idle columns beside it, the
        // pool starts again from the open view's.
        if (columnPool is not null && poolTemplate.IsAlive())
            return;
        DropPool();
        var template = seasonPassMainView.ColumnTemplate.SceneObject;
        poolTemplate = Template.CopyInactive(template);
        poolTemplate.Name = template.Name;
        columnPool = new(poolTemplate, stages + 1);
    }

    private void FillColumn(
        SeasonPassMainViewColumnTemplate column,
        SeasonPassRewardsConfig entry,
        int points,
        bool bought,
        int stages,
        Action<SeasonPassRewardClaimedInfo> claimReward,
        IDeviceTier deviceTier
    )
    {
        column.ShowRewards();
        column.ConfigureRewards(
            new(
                entry,
                points,
                points >= entry.Points,
                bought,
                AlreadyClaimed(entry, SeasonPassRewardsCategoryEnum.Free),
                AlreadyClaimed(entry, SeasonPassRewardsCategoryEnum.Premium),
                seasonPassChestSetup.SeasonPassChests,
                stages
            ),
            claimReward,
            seasonPassSpecialRewardViewController,
            seasonPassStageBadgeAppearanceData.GetAppearanceForBadge(entry.StageBadge),
            inventoryDisplayHelper,
            seasonPassTooltipController,
            deviceTier,
            seasonPassRewardCardAppearanceData,
            consecutiveOffersPrizeAssetProviders,
            tooltipUtility,
            tooltipListener
        );
        column.ToggleLockDivider(stageToPutLockDivider != -1 && stageToPutLockDivider == entry.Stage);
    }

    public void OnViewClosed()
    {
        // The columns go back to the pool, and the pool, its template copy with it, goes with the closed view; the
        // next opening makes them again while it readies its view.
        if (track.IsAlive())
            track.ForgetUnfilledCells();
        track = null;
        scrolled = null;
        foreach (var column in columns.Where(column => column.IsAlive()))
        {
            column.Get<UIElement>()?.SetSizeAndDoLayout(originalSize);
            column.stage = 0;
            column.ForgetClaims();
        }
        seasonPassTooltipController.Reset();
        foreach (var pooled in columnTemplates)
        {
            if (pooled.Instance.IsAlive())
                pooled.Instance!.Get<UIElement>()?.SetSizeAndDoLayout(originalSize);
            pooled.Dispose();
        }
        columnTemplates.Clear();
        columns = [];
        originalSizeSet = false;
        DropPool();
    }

    public Vector3 GetRewardElementPosition(SeasonPassRewardsCategoryEnum category, int stage)
    {
        var column = columns.Skip(1).FirstOrDefault(column => column.IsAlive() && column.stage == stage);
        return (column, category) switch
        {
            (null, _) => Vector3.Zero,
            (_, SeasonPassRewardsCategoryEnum.Premium) => column.SeasonPassReward.Transform.Position,
            (_, SeasonPassRewardsCategoryEnum.Free) => column.FreePassReward.Transform.Position,
            _ => Vector3.Zero,
        };
    }

    /// <summary>
    /// The last position with something to claim. The claim queries are asked with the position itself, so position 0
    /// (stage 0 is never collected) counts once reached; item i of the track is the column of stage i.
    /// </summary>
    public int GetHighestStageRewardClaimable(List<SeasonPassRewardsConfig> rewards, int points)
    {
        var bought = seasonPassProgression.HasPurchasedSeasonPass();
        var target = 0;
        for (var position = 0; position < rewards.Count; position++)
            if (
                points >= rewards[position].Points
                && (
                    !seasonPassProgression.HasCollectedFreeReward(position)
                    || bought && !seasonPassProgression.HasCollectedPremiumReward(position)
                )
            )
                target = position;
        return target;
    }

    /// <summary>A premium list that only previews the track counts as claimed once the pass is bought.</summary>
    private bool AlreadyClaimed(SeasonPassRewardsConfig entry, SeasonPassRewardsCategoryEnum category) =>
        category == SeasonPassRewardsCategoryEnum.Free
            ? seasonPassProgression.HasCollectedFreeReward(entry.Stage)
            : SeasonPassMainViewRewardElement.HoldsRewardsPreview(entry.PremiumRewards)
                && seasonPassProgression.HasPurchasedSeasonPass()
                || seasonPassProgression.HasCollectedPremiumReward(entry.Stage);

    private void DropPool()
    {
        columnPool?.Destroy();
        columnPool = null;
        if (poolTemplate.IsAlive())
            poolTemplate.Destroy();
        poolTemplate = null;
    }

    private SeasonPassMainViewColumnTemplate TakeColumn(bool active)
    {
        var pooled = columnPool!.InstantiateScopedObject(active);
        columnTemplates.Add(pooled);
        var instance = pooled.Instance!;
        if (!originalSizeSet)
        {
            originalSize = instance.Get<UIElement>()?.Size ?? Vector2.Zero;
            originalSizeSet = true;
        }
        return instance.Get<SeasonPassMainViewColumnTemplate>()!;
    }
}
