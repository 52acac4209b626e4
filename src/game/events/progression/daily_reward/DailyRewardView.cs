using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

namespace CorvaneModules.DailyRewardCommon;

/// <summary>The game's look and motion of the daily reward view; every step waits for it, and is skipped without it.</summary>
public interface IDailyRewardViewExtension
{
    void Initialize(int day);
    void SkipAnimation();
    IEnumerator ClaimingDayReward(int day);
    IEnumerator AnimateViewIn();
    IEnumerator AnimateViewOut();
    IEnumerator AnimateButtonsIn();
    IEnumerator AnimateButtonsOut();
    IEnumerator AnimateClaimButtonIn(SceneObject claimButton);
    IEnumerator AnimateClaimButtonOut(SceneObject claimButton);
}

/// <summary>The daily reward popup as its controller drives it.</summary>
public interface IDailyRewardView
{
    SceneObject ClaimButton { get; }
    event Action OnClaimed;
    void Initialize(int day);
    void InitializeDayReward(DayReward dayReward);
    void Close();
    void ReadyForClaim();
    RewardGrid? GetRewardGrid(int day);
    IEnumerator ClaimingDayReward(int day);
    IEnumerator AnimateViewIn();
    IEnumerator AnimateViewOut();
    IEnumerator AnimateButtonsIn();
    IEnumerator AnimateButtonsOut();
    IEnumerator AnimateClaimButtonIn(SceneObject claimButton);
    IEnumerator AnimateClaimButtonOut(SceneObject claimButton);
}

/// <summary>The whole cycle in a row of days, with the claim button that takes today's.</summary>
public sealed class DailyRewardView : ExtensibleView<IDailyRewardViewExtension>, IDailyRewardView
{
    [Authored]
    private SceneObject claimButton = null!;

    [Authored]
    private Transform? buttonContainer = null;

    /// <summary>Entry k is where day k + 1 goes.</summary>
    [Authored]
    private List<UIElement> dayPivots = [];

    private readonly Dictionary<int, RewardGrid> rewardGrids = [];

    // Taps count only between ReadyForClaim and the first tap after it.
    private bool isClaimed;

    public event Action OnClaimed = delegate { };

    public SceneObject ClaimButton => claimButton;

    public void Initialize(int day)
    {
        Extension?.Initialize(day);
        isClaimed = true;
        buttonContainer?.SceneObject.SetActive(false);
    }

    public void InitializeDayReward(DayReward dayReward)
    {
        var day = dayReward.Day;
        if (day < 1 || dayPivots.Count < day)
            return;
        var pivot = dayPivots[day - 1];
        dayReward.Transform.SetParent(pivot.Transform, keepWorld: false);
        dayReward.Transform.LocalPosition = Vector3.Zero;
        dayReward.Transform.LocalScale = Vector3.One;
        dayReward.SceneObject.SetLayerRecursively(pivot.SceneObject.Layer);
        dayReward.Get<UIElement>()?.SetSizeAndDoLayout(pivot.Size);
        rewardGrids.TryAdd(day, dayReward.RewardGrid);
    }

    public void Close() => Close(0);

    public void ReadyForClaim() => isClaimed = false;

    public RewardGrid? GetRewardGrid(int day) => rewardGrids.GetValueOrDefault(day);

    public IEnumerator ClaimingDayReward(int day)
    {
        if (Extension is { } extension)
            yield return extension.ClaimingDayReward(day);
    }

    public IEnumerator AnimateViewIn()
    {
        if (Extension is { } extension)
            yield return extension.AnimateViewIn();
    }

    public IEnumerator AnimateViewOut()
    {
        if (Extension is { } extension)
            yield return extension.AnimateViewOut();
    }

    public IEnumerator AnimateButtonsIn()
    {
        buttonContainer?.SceneObject.SetActive(true);
        if (Extension is { } extension)
            yield return extension.AnimateButtonsIn();
    }

    public IEnumerator AnimateButtonsOut()
    {
        if (Extension is { } extension)
            yield return extension.AnimateButtonsOut();
        buttonContainer?.SceneObject.SetActive(false);
    }

    public IEnumerator AnimateClaimButtonIn(SceneObject button)
    {
        button.SetActive(true);
        if (Extension is { } extension)
            yield return extension.AnimateClaimButtonIn(button);
    }

    public IEnumerator AnimateClaimButtonOut(SceneObject button)
    {
        // It stays in sight while it shrinks away; the controller hides it after.
        button.SetActive(true);
        if (Extension is { } extension)
            yield return extension.AnimateClaimButtonOut(button);
    }

    public void ClaimClicked(UIEvent e)
    {
        if (isClaimed)
            return;
        isClaimed = true;
        OnClaimed();
    }

    /// <summary>A tap anywhere else on the view: the game may hurry its animations.</summary>
    public void SkipClicked(UIEvent e) => Extension?.SkipAnimation();
}
