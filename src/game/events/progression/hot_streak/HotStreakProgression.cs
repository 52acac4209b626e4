/*
 * Keeps the win streak in the active instance's custom data and derives everything else from it.
 * The level-ended hook of a play flow runs CountAttempt, which raises or resets the count through
 * the Progress setter, and that setter also remembers the old value. Tier, bonus and maximum are
 * worked out from the count and GetTiers at every read, so no cached tier can go stale. While no
 * instance is active or the context blocks it, the count reads 0 and writes are dropped.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>The streak and the tier it has reached.</summary>
public interface IHotStreakProgression
{
    int PreviousProgress { get; }

    bool IsHotStreakActive { get; }

    int Progress { get; set; }

    /// <summary>
    /// Counts from 0, and is -1 while no tier is reached; HotStreakProgressView.BarValue relies on
    /// the -1 to get a share of 0.
    /// </summary>
    int CurrentTierIndex { get; }

    HotStreakTier CurrentTier { get; }

    List<ItemAmount> CurrentTierBonus { get; }

    int MaxWins { get; }

    string ActiveFeatureInstanceId { get; }

    void IncreaseProgress(int levelNumber);

    void ResetProgress(int levelNumber);

    List<HotStreakTier> GetTiers();
}

/// <summary>
/// Counts first-time wins in a row while an instance runs; a failed attempt that used a move starts the count again.
/// The tier is the highest whose requirement the count has reached.
/// </summary>
public sealed class HotStreakProgression : IHotStreakProgression
{
    /// <summary>
    /// CurrentTier hands out this one shared object whenever no tier is reached, so a caller that
    /// changed it would change it for later readers too.
    /// </summary>
    private static readonly HotStreakTier NoTier = new();

    private readonly IHotStreakActivation activation;
    private readonly IHotStreakContextChecker contextChecker;
    private readonly IConfigGetter<HotStreakConfig> configGetter;
    private readonly IHotStreakAnalytics analytics;

    public HotStreakProgression(
        IPlayFlowEvents playFlowEvents,
        IHotStreakActivation activation,
        IHotStreakContextChecker contextChecker,
        IConfigGetter<HotStreakConfig> configGetter,
        IHotStreakAnalytics analytics
    )
    {
        (this.activation, this.contextChecker, this.configGetter, this.analytics) = (
            activation,
            contextChecker,
            configGetter,
            analytics
        );
        // The hook is registered flow by flow, so this object must exist before the first flow
        // whose result should count.
        playFlowEvents.PlayFlowCreated += flow => flow.LevelEndedHook.Register(CountAttempt);
    }

    /// <summary>In memory only: what the streak was before its last change in this run.</summary>
    public int PreviousProgress { get; private set; }

    public bool IsHotStreakActive => activation.HasActiveFeature() && !contextChecker.IsBlockedByContext();

    public bool IsLocalFeature => activation.GetActivatedFeature()?.FeatureData.IsLocal == true;

    public int Progress
    {
        get => IsHotStreakActive ? InstanceData?.Progress ?? 0 : 0;
        set
        {
            if (!IsHotStreakActive || InstanceData is not { } data)
                return;
            // Must come before the write, or the old count is lost. Setting the same value again
            // makes PreviousProgress equal to Progress.
            PreviousProgress = data.Progress;
            data.Progress = value;
        }
    }

    public int CurrentTierIndex
    {
        get
        {
            var tiers = GetTiers();
            var progress = Progress;
            // Going down from the top makes the first match the highest tier, which holds only if
            // the tiers are listed by rising RequiredWins. With requirements 1, 3 and 5 and a
            // count of 4, index 2 fails and index 1 is returned.
            for (var i = tiers.Count - 1; i >= 0; i--)
                if (tiers[i].RequiredWins <= progress)
                    return i;
            return -1;
        }
    }

    public HotStreakTier CurrentTier => CurrentTierIndex is >= 0 and var index ? GetTiers()[index] : NoTier;

    public List<ItemAmount> CurrentTierBonus => CurrentTier.Bonuses;

    /// <summary>
    /// Takes the last tier's requirement as the highest, so it depends on the same rising order;
    /// without tiers it is 0.
    /// </summary>
    public int MaxWins => GetTiers() is { Count: > 0 } tiers ? tiers[^1].RequiredWins : 0;

    public string ActiveFeatureInstanceId => activation.GetActivatedFeature()?.Id ?? "";

    private HotStreakInstanceCustomData? InstanceData =>
        activation.GetActivatedFeature()?.GetCustomInstanceData() as HotStreakInstanceCustomData;

    /// <summary>The instance's own tiers, unless it is the device's own or lists none: then the configuration's.</summary>
    public List<HotStreakTier> GetTiers() =>
        !IsLocalFeature && activation.GetMetaData() is { Tiers.Count: > 0 } metaData
            ? metaData.Tiers
            : configGetter.Get().Tiers;

    /// <summary>
    /// An index outside the list gives an empty list, so the -1 of CurrentTierIndex can be passed
    /// in unchecked.
    /// </summary>
    public List<ItemAmount> GetBonusForTier(int tierIndex) =>
        GetTiers() is var tiers && tierIndex >= 0 && tierIndex < tiers.Count ? tiers[tierIndex].Bonuses : [];

    public void IncreaseProgress(int levelNumber)
    {
        if (!IsHotStreakActive)
            return;
        Progress++;
        // Sent after the increment, so the tier includes this win. It goes out for every counted
        // win, not only when the tier changes, and counts from 1, with 0 for no tier.
        analytics.LogStreakTierReached(ActiveFeatureInstanceId, levelNumber, CurrentTierIndex + 1);
        Log.Info(HotStreakFeatureHandler.FEATURE_TYPE_ID, () => $"Level {levelNumber} raised the streak to {Progress}");
    }

    public void ResetProgress(int levelNumber)
    {
        if (!IsHotStreakActive)
            return;
        // Copied before the reset, because both are computed from the live count; the log text
        // below would otherwise report a streak of 0.
        var (progress, tierIndex) = (Progress, CurrentTierIndex);
        analytics.LogStreakLost(ActiveFeatureInstanceId, levelNumber, tierIndex + 1, progress);
        Progress = 0;
        Log.Info(HotStreakFeatureHandler.FEATURE_TYPE_ID, () => $"Level {levelNumber} ended the streak of {progress}");
    }

    private IEnumerator? CountAttempt(ILevelAttempt attempt)
    {
        var humanNumber = attempt.LevelProxy.HumanNumber;
        // An attempt that fits neither case, such as winning a level completed before, leaves the
        // streak as it is.
        if (attempt.WasCompletedForTheFirstTime)
            IncreaseProgress(humanNumber);
        else if (attempt.DidPlayAndFail)
            ResetProgress(humanNumber);
        return null;
    }
}
