using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>What every league's board screens share: the group goals on a bar, the bucket's rows and the loading or
/// error status. The game's extensions dress them with the tier and the buttons.</summary>
/// <typeparam name="TGoals">The league's group goal display.</typeparam>
/// <typeparam name="TDisplay">The league's standings display.</typeparam>
[Authored]
public abstract class LeagueBoardView<TGoals, TDisplay> : UIView
    where TGoals : Component
    where TDisplay : Component
{
    [Required]
    private TDisplay leaderboardDisplay = null!;

    private TournamentStatusDisplay statusDisplay = null!;

    [Required]
    private TGoals groupGoalDisplay = null!;

    public event Action Dismissed = delegate { };

    public TDisplay LeaderboardDisplay => leaderboardDisplay;

    public TournamentStatusDisplay StatusDisplay => statusDisplay;

    public TGoals GroupGoalDisplay => groupGoalDisplay;

    /// <summary>Names the instance and the bucket in the status's error text.</summary>
    public void InitializeStatus(ILeagueTextProvider texts, string featureId, string bucketId) =>
        statusDisplay.Initialize(texts, featureId, bucketId);

    public void OnClose(UIEvent e) => Dismissed();
}
