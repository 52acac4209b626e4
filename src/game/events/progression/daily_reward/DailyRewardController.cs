using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Placements;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.DailyRewardCommon;

/// <summary>The daily reward popup as a placement's turn; tells when a day has been claimed.</summary>
public interface IDailyRewardController
{
    event Action<int> OnDailyRewardClaimed;

    IEnumerator Run(IPlacementViewMediator placementViewMediator);
}

/// <summary>
/// Once a calendar day: moves the cycle on, shows the row of days, opens today's, and gives its rewards when the
/// player claims them.
/// </summary>
public sealed class DailyRewardController(
    IDailyReward dailyReward,
    IViewGetter<DailyRewardView> viewGetter,
    IInventoryManager inventoryManager,
    IAssetsModel assets,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IRewardFlowFactory rewardFlowFactory,
    string boosterInventorySearchName
) : IDailyRewardController, IPlacementRunnableNoBreak
{
    public const string AnalyticsTagPrefix = "dailyreward_";

    private readonly Fiber giveFiber = new();
    private IDailyRewardView? view;
    private UIViewManager.UIViewState? viewState;
    private List<DayReward> spawnedDayRewards = [];
    private bool claimedRewards;
    private bool claiming;

    /// <summary>The day this showing offers; stored only with the claim.</summary>
    private int shownDay;

    public event Action<int> OnDailyRewardClaimed = delegate { };

    public string ID => "DailyRewardPopup";

    /// <summary>The device's own clock: the cycle follows the player's calendar days.</summary>
    public Func<DateTime> Now { get; init; } = () => Clock.Now;

    public bool CanShowPopup()
    {
        var now = Now();
        return dailyReward.Enabled()
            && dailyReward.HasRequiredLevel()
            && !dailyReward.AlreadyLoggedInToday(now)
            && !dailyReward.InvalidDay(now);
    }

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        if (!CanShowPopup())
            yield break;
        (claimedRewards, claiming) = (false, false);
        // The new day is worked out on the stored state and then put aside: any save before the claim (a pause, a
        // quit) would otherwise store it unclaimed, and the next popup would move on a day further.
        var storedDay = dailyReward.GetCurrentDay();
        SetCurrentDay();
        var day = shownDay = dailyReward.GetCurrentDay();
        dailyReward.SetCurrentDay(storedDay);

        var shown = view = viewGetter.GetView(placementViewMediator);
        viewState = viewGetter.GetViewState();
        shown.Initialize(day);
        shown.ClaimButton.SetActive(false);
        yield return shown.AnimateViewIn();

        SpawnDayRewards(shown, day);
        yield return AnimateRewardDaysIn(day);
        yield return AnimateCurrentDay(shown, day);

        shown.ClaimButton.SetActive(true);
        yield return shown.AnimateClaimButtonIn(shown.ClaimButton);
        shown.OnClaimed += ClaimRewards;
        shown.ReadyForClaim();
        // A change of the full screen releases the popup without a claim: the day is not stored, and the next rest
        // offers it again; the rest, which waited for ever, goes on. A claim once pressed is given to its end.
        while (!claimedRewards && (claiming || viewState?.ClosingResult is null))
            yield return null;
        if (!claiming)
            shown.OnClaimed -= ClaimRewards;
    }

    private void SetCurrentDay()
    {
        if (dailyReward.LoggedInYesterday(Now()))
        {
            dailyReward.AddToCurrentDay();
            if (dailyReward.IsValidCurrentDay())
                return;
        }
        dailyReward.ResetToFirstDay();
    }

    private void SpawnDayRewards(IDailyRewardView shown, int day)
    {
        spawnedDayRewards = [];
        for (var k = 1; k <= dailyReward.GetNumberOfDays(); k++)
        {
            var dayReward = assets.CreateDayReward();
            spawnedDayRewards.Add(dayReward);
            dayReward.Initialize(k, day, dailyReward.GetRewards(k).Rewards);
            shown.InitializeDayReward(dayReward);
        }
    }

    private IEnumerator AnimateRewardDaysIn(int day)
    {
        List<IEnumerator> entries = [];
        foreach (var dayReward in spawnedDayRewards)
        {
            if (dayReward.Day < day)
            {
                dayReward.RewardGrid.Initialize(inventoryManager, dailyReward.GetRewards(dayReward.Day).Rewards, true);
                entries.Add(dayReward.AnimateDayWasCompleted());
            }
            else
                entries.Add(dayReward.AnimateClose());
        }
        yield return FiberHelper.RunParallel(entries);
    }

    private IEnumerator AnimateCurrentDay(IDailyRewardView shown, int day)
    {
        if (spawnedDayRewards.Find(dayReward => dayReward.Day == day) is not { } today)
            yield break;
        today.RewardGrid.Initialize(inventoryManager, [.. today.Rewards], true);
        yield return shown.ClaimingDayReward(day);
        yield return today.AnimateOpen();
        yield return today.AnimateAddRewardsToDay();
    }

    private void ClaimRewards()
    {
        claiming = true;
        giveFiber.Start(GiveRewards());
    }

    private IEnumerator GiveRewards()
    {
        if (view is not { } shown)
            yield break;
        yield return shown.AnimateClaimButtonOut(shown.ClaimButton);
        shown.ClaimButton.SetActive(false);
        shown.OnClaimed -= ClaimRewards;

        var day = shownDay;
        var rewards = dailyReward.GetRewards(day).Rewards;
        // An empty day gives nothing but is recorded as visited, or the popup would come again at every idle moment
        // of the day and move the cycle on each time.
        if (rewards is not { Count: > 0 })
            Save(day);
        else
        {
            var transaction = inventoryTransactionFactory.CreateTransaction();
            transaction.Add(
                rewards,
                AnalyticsTagPrefix + day.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            Save(day);
            var data = new DailyRewardData
            {
                Transaction = transaction,
                CurrentDay = day,
                BoosterInventorySearchName = boosterInventorySearchName,
                DailyRewardView = shown,
                BlockOtherViews = false,
            };
            yield return rewardFlowFactory.CreateRewardFlow(data).Run();
            if (spawnedDayRewards.Find(dayReward => dayReward.Day == day) is { } given)
                yield return given.AnimateGivingRewardsCompleted();
        }
        yield return shown.AnimateViewOut();
        shown.Close();
        if (viewState is { } state)
            yield return state.WaitForClose();
        claimedRewards = true;
        OnDailyRewardClaimed(day);
    }

    private void Save(int day)
    {
        dailyReward.SetCurrentDay(day);
        if (dailyReward.IsLastDay())
            dailyReward.ResetOnLastDay();
        dailyReward.Save(Now());
    }
}

/// <summary>The rewards of a claimed day, for the flow that shows them.</summary>
public sealed class DailyRewardData : DefaultRewardData
{
    public int CurrentDay { get; init; }
    public string BoosterInventorySearchName { get; init; } = "";
    public IDailyRewardView? DailyRewardView { get; init; }
}

/// <summary>Opens a fresh view for each run, and lets the caller wait until it has gone.</summary>
public interface IViewGetter<T>
    where T : Component, IUIView
{
    T GetView(IPlacementViewMediator placementViewMediator);
    UIViewManager.UIViewState? GetViewState();
}

/// <inheritdoc/>
public sealed class ViewGetter<T>(Func<T> create) : IViewGetter<T>
    where T : Component, IUIView
{
    private UIViewManager.IUIViewStateGeneric<T>? shown;

    public T GetView(IPlacementViewMediator placementViewMediator)
    {
        var view = create();
        shown = placementViewMediator.ShowViewInstance(view);
        return view;
    }

    public UIViewManager.UIViewState? GetViewState() => shown;
}

/// <summary>The daily reward's templates.</summary>
public interface IAssetsModel
{
    DailyRewardView CreateDailyRewardView();
    DayReward CreateDayReward();
}

/// <inheritdoc/>
public sealed class AssetsModel : IAssetsModel
{
    public DailyRewardView CreateDailyRewardView() =>
        Template.Copy(Resources.Require<DailyRewardView>("DailyReward/DailyRewardView"));

    public DayReward CreateDayReward() => Template.Copy(Resources.Require<DayReward>("DailyReward/DayReward"));
}
