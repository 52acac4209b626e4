using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using Moravel;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The bucket's board: about thirty rows, the player's highlighted and scrolled to, the zones that move a tier
/// marked, the group's goal and the time left; at the end, the final rank and its claim.</summary>
public sealed class AttemptsTournamentLeaderboardView : UIView
{
    [Authored, Required]
    private AttemptsTournamentLeaderboardDisplay display = null!;

    [Authored, Required]
    private AttemptsTournamentGroupGoalDisplay groupGoalDisplay = null!;

    /// <summary>The instance's time left; the end's board, whose instance has run out, reads "Ended".</summary>
    [Authored, Required]
    private Timer timer = null!;

    [Authored, Required]
    private UILabel tierLabel = null!;

    [Authored, Required]
    private UISprite tierBadge = null!;

    /// <summary>Loading, or why the board could not be had, with the ids that trace it on the service.</summary>
    [Authored, Required]
    private AttemptsTournamentStatusDisplay statusDisplay = null!;

    /// <summary>A board that nobody has joined yet says so where the rows would be.</summary>
    [Authored, Required]
    private UILabel emptyLabel = null!;

    /// <summary>Where the end's outcome stands, in the group goal's place above the board.</summary>
    [Authored, Required]
    private SceneObject result = null!;

    [Authored, Required]
    private UILabel resultLabel = null!;

    [Authored, Required]
    private SceneObject claimButton = null!;

    [Authored, Required]
    private SceneObject closeButton = null!;

    public event Action Dismissed = delegate { };

    public event Action Claimed = delegate { };

    public AttemptsTournamentLeaderboardDisplay Display => display;

    public AttemptsTournamentGroupGoalDisplay GroupGoalDisplay => groupGoalDisplay;

    public IReadOnlyList<AttemptsTournamentLeaderboardItem> Rows => display.Items;

    public ITournamentStatusDisplay StatusDisplay => statusDisplay;

    public Timer Countdown => timer;

    /// <summary>The player's row, which floats over the list inside its edges.</summary>
    public AttemptsTournamentLeaderboardItem? PinnedRow => display.PinnedItem;

    public void Initialize(string tierTitle, string tierBadgeSprite)
    {
        tierLabel.text = tierTitle;
        tierBadge.SpriteName = tierBadgeSprite;
        tierBadge.SceneObject.SetActive(tierBadgeSprite != "");
        ShowClaim(false);
        emptyLabel.SceneObject.SetActive(false);
        statusDisplay.ReflectLoadingStatus(
            LoadingStatus.Loading,
            LoadingType.Leaderboard,
            TournamentRequestError.NoError
        );
        result.SetActive(false);
    }

    /// <summary>Says that nobody is on the board yet, once it has been loaded.</summary>
    public void ShowEmpty(bool empty) => emptyLabel.SceneObject.SetActive(empty);

    /// <summary>The end's outcome above the board, which stays in sight below it.</summary>
    public void ShowResult(string text)
    {
        groupGoalDisplay.SceneObject.SetActive(false);
        result.SetActive(true);
        resultLabel.text = text;
    }

    public void ShowClaim(bool claimable)
    {
        claimButton.SetActive(claimable);
        closeButton.SetActive(!claimable);
    }

    public void OnClose(UIEvent e) => Dismissed();

    public void OnClaim(UIEvent e) => Claimed();
}
