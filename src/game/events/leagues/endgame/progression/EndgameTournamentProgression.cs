using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.EndgameTournament;

/// <summary>The running instance's score (pending, committed and best runs), its place in the level sequence and the
/// sequence itself.</summary>
/// <remarks>Without a running instance every operation does nothing and reads 0, or false.</remarks>
public interface IEndgameTournamentProgression : ITournamentProgression
{
    int GetLevelsPlayed();

    void IncrementLevelsPlayed();

    int GetLevelsPlayedSinceScoreEvent();

    void ResetLevelsPlayedSinceScoreEvent();

    void AddPendingProgress(int value);

    int GetPendingProgress();

    void LosePendingProgress();

    void CommitPendingProgress();

    bool HasLocalCommittedProgress();

    int GetLocalCommittedProgress();

    void ResetLocalCommittedProgress();

    int GetBestProgress();

    void SetBestProgress(int value);

    /// <summary>The held sequence, calculated first if it is not yet; none when no calculation started.</summary>
    ILevelSequence? LevelSequence { get; }

    void StartCalculatingLevelSequence();

    bool LevelSequenceCalculationStarted { get; }

    void InvalidateLevelSequence();

    /// <summary>The service's list of bundles changed: a held sequence is drawn again, so that newly released levels
    /// enter its window.</summary>
    void OnAvailableAssetBundlesUpdated();

    bool HasSeenStartView { get; set; }

    /// <summary>Not again in an instance where it was seen; otherwise while the player has seen it in fewer
    /// instances than the configuration asks.</summary>
    bool ShouldShowInfoView { get; }

    void MarkInfoViewAsSeen();

    /// <summary>The instance's own rank rewards when it has any, else the configured ones.</summary>
    List<ItemAmount> GetRankRewards(int rank);

    int GetRankRewardIndex(int rank);
}

/// <inheritdoc cref="IEndgameTournamentProgression"/>
public sealed class EndgameTournamentProgression(
    IEndgameTournamentActivation activation,
    IUserSettings userSettings,
    ILevelSequenceFactory levelSequenceFactory,
    IConfigGetter<EndgameTournamentConfig> config,
    ITournamentInfoViewModel infoViewModel
) : IEndgameTournamentProgression
{
    private readonly Fiber calculation = new(FiberBucket.Update);
    private ILevelSequence? sequence;

    private EndgameTournamentInstanceCustomData? Data =>
        activation.HasActiveFeature() ? activation.GetInstanceCustomData() : null;

    private void Change(Action<EndgameTournamentInstanceCustomData> change)
    {
        if (Data is not { } data)
            return;
        change(data);
        userSettings.SaveLocalSettings();
    }

    public int GetLevelsPlayed() => Data?.LevelsPlayed ?? 0;

    public void IncrementLevelsPlayed() =>
        Change(data =>
        {
            data.LevelsPlayed++;
            data.LevelsPlayedSinceScoreEvent++;
        });

    public int GetLevelsPlayedSinceScoreEvent() => Data?.LevelsPlayedSinceScoreEvent ?? 0;

    public void ResetLevelsPlayedSinceScoreEvent() => Change(data => data.LevelsPlayedSinceScoreEvent = 0);

    public void AddPendingProgress(int value) => Change(data => data.PendingProgress += value);

    public int GetPendingProgress() => Data?.PendingProgress ?? 0;

    public void LosePendingProgress() => Change(data => data.PendingProgress = 0);

    public void CommitPendingProgress() =>
        Change(data =>
        {
            var run = data.PendingProgress;
            data.PendingProgress = 0;
            data.LocalCommittedProgress = run;
            data.BestProgress = Math.Max(data.BestProgress, run);
        });

    /// <remarks>A committed run of 0 still counts: it joins the player's row to the board.</remarks>
    public bool HasLocalCommittedProgress() => GetLocalCommittedProgress() >= 0;

    public int GetLocalCommittedProgress() => Data?.LocalCommittedProgress ?? -1;

    public void ResetLocalCommittedProgress() => Change(data => data.LocalCommittedProgress = -1);

    public int GetBestProgress() => Data?.BestProgress ?? 0;

    public void SetBestProgress(int value) => Change(data => data.BestProgress = value);

    public bool HasClaimedTournamentReward() => Data?.HasClaimedTournamentReward ?? false;

    public void ClaimTournamentReward() => Change(data => data.HasClaimedTournamentReward = true);

    public bool HasSeenStartView
    {
        get => Data?.HasSeenStartView ?? false;
        set => Change(data => data.HasSeenStartView = value);
    }

    public bool ShouldShowInfoView => Data is { HasSeenInfoView: false } && infoViewModel.ShouldShowInfoView;

    public void MarkInfoViewAsSeen()
    {
        if (Data is { } data)
            data.HasSeenInfoView = true;
        infoViewModel.MarkInfoViewAsSeen();
    }

    public List<ItemAmount> GetRankRewards(int rank) => Rewards().GetRankRewards(rank);

    public int GetRankRewardIndex(int rank) => Rewards().GetRankRewardIndex(rank);

    private TournamentRewards Rewards() =>
        TournamentRewards.CreateFromConfigWithRankRewards(config.Get(), activation.GetMetaData());

    public ILevelSequence? LevelSequence
    {
        get
        {
            if (sequence is { Calculated: false })
                calculation.StepUntilTerminated();
            return sequence;
        }
    }

    public bool LevelSequenceCalculationStarted => sequence is not null;

    public void StartCalculatingLevelSequence()
    {
        InvalidateLevelSequence();
        sequence = levelSequenceFactory.Build();
        if (sequence is null)
            return;
        // The first step is taken at once, then one per frame.
        calculation.Start(sequence.CalculateSequence());
    }

    public void InvalidateLevelSequence()
    {
        calculation.Terminate();
        sequence = null;
    }

    public void OnAvailableAssetBundlesUpdated()
    {
        if (sequence is null)
            return;
        InvalidateLevelSequence();
        if (activation.HasActiveFeature())
            StartCalculatingLevelSequence();
    }
}
