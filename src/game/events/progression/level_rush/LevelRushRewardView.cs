using CorvaneModules.BriskUi;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>The event's own view of a claimed reward, which the claim flow shows; the game shows its gifts instead.</summary>
public sealed class LevelRushRewardView : ExtensibleView<LevelRushRewardView.IExtension>
{
    private readonly Fiber claimFiber = new();

    /// <summary>The game's look of the reward and its claim.</summary>
    public interface IExtension
    {
        void Initialize(LevelRushRewardView view);

        IEnumerator AnimateClaim(LevelRushReward reward);
    }

    public event Action ClaimClicked = () => { };

    public LevelRushReward? Reward { get; private set; }

    public int RewardIndex { get; private set; }

    public void Initialize(LevelRushReward reward, int rewardIndex)
    {
        (Reward, RewardIndex) = (reward, rewardIndex);
        Extension?.Initialize(this);
    }

    public void Claim(UIEvent e) => claimFiber.Start(AnimateClaim());

    public void Dismiss(UIEvent e) => Close(0);

    public void NotifyClaimClicked() => ClaimClicked();

    public IEnumerator AnimateClaim()
    {
        if (Extension is { } extension && Reward is { } reward)
            yield return extension.AnimateClaim(reward);
        Close(0);
    }

    protected override void ViewDidDisappear() => claimFiber.Terminate();
}
