using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What either variant keeps of one instance; the fields of the other variant stay as they were made.</summary>
public sealed class EndOfContentTournamentInstanceCustomData : TournamentFeatureInstanceCustomData
{
    /// <summary>Failed attempts at the current tournament level since the last win.</summary>
    [JsonSerializable("a")]
    public int Attempts { get; set; }

    [JsonSerializable("s")]
    public int Score { get; set; }

    /// <summary>Tournament levels won in this instance.</summary>
    [JsonSerializable("l")]
    public int LevelProgress { get; set; }

    [JsonSerializable("hus")]
    public bool HasUnsubmittedScore { get; set; }

    [JsonSerializable("hsiv")]
    public bool HasSeenInfoView { get; set; }

    [JsonSerializable("lsggp")]
    public int LastShownGroupGoalProgress { get; set; }

    [JsonSerializable("hcgri")]
    public int HighestClaimedGroupRewardIndex { get; set; } = -1;

    [JsonSerializable("nnls")]
    public bool NeedsNewLevelSequence { get; set; } = true;

    [JsonSerializable("pis")]
    public int ProgressionInSequence { get; set; }

    [JsonSerializable("lssi")]
    public int LevelSequenceStartIndex { get; set; }

    [JsonSerializable("lssl")]
    public List<int> LastSequenceStartLevels { get; set; } = [];

    [JsonSerializable("qgp")]
    public int QualifyingGoalProgress { get; set; }

    /// <summary>The player has qualified.</summary>
    [JsonSerializable("hcqr")]
    public bool HasClaimedQualifyingReward { get; set; }

    [JsonSerializable("lsqp")]
    public int LastShownQualificationProgress { get; set; }

    /// <summary>The main levels there were when the instance started; 0 until recorded.</summary>
    [JsonSerializable("nl")]
    public int NumberOfLevelsWhenStartingFeature { get; set; }

    /// <summary>The id of the instance that the record was made for; empty when unknown.</summary>
    /// <remarks>So that two devices' copies of one instance merge before either has joined: qualification happens then.</remarks>
    [JsonSerializable("iid")]
    public string InstanceId { get; set; } = "";

    /// <summary>This device was shown the final result and its reward has not been given yet.</summary>
    /// <remarks>The service presents only once; a reply lost before the claim would otherwise lose the reward.</remarks>
    [JsonSerializable("pnc")]
    public bool PresentedNotClaimed { get; set; }
}

/// <summary>What the main-progression variant keeps across instances: the league tier and when it last changed.</summary>
public sealed class AttemptTournamentMPTypeCustomData : TournamentCommonTypeCustomData, ITournamentTierTypeCustomData
{
    [JsonSerializable("tier")]
    public int CurrentTier { get; set; }

    /// <summary>UTC.</summary>
    [JsonSerializable("time")]
    public DateTime ChangedTimestamp { get; set; } = DateTime.MinValue;
}
