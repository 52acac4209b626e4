using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;
using Moravel;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The bucket's board: about thirty rows, the player's highlighted and scrolled to, the zones that move a tier
/// marked, the group's goal and the time left; at the end, the final rank and its claim.</summary>
public sealed class AttemptsTournamentLeaderboardView : UIView
{
    [Authored, Required]
    private LeaderboardList list = null!;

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

    [Authored, Required]
    private SceneObject groupGoal = null!;

    /// <summary>Where the end's outcome stands, in the group goal's place above the board.</summary>
    [Authored, Required]
    private SceneObject result = null!;

    [Authored, Required]
    private UILabel resultLabel = null!;

    [Authored, Required]
    private UILabel groupGoalLabel = null!;

    [Authored, Required]
    private AnimatedProgressBar groupGoalBar = null!;

    [Authored, Required]
    private SceneObject claimButton = null!;

    [Authored, Required]
    private SceneObject closeButton = null!;

    private readonly List<AttemptsTournamentLeaderboardRow> rows = [];
    private int? pendingMoveTo;

    public event Action Dismissed = delegate { };

    public event Action Claimed = delegate { };

    public IReadOnlyList<AttemptsTournamentLeaderboardRow> Rows => rows;

    public ITournamentStatusDisplay StatusDisplay => statusDisplay;

    public Timer Countdown => timer;

    /// <summary>The player's row, which floats over the list inside its edges.</summary>
    public AttemptsTournamentLeaderboardRow? PinnedRow => list.PinnedRow?.Get<AttemptsTournamentLeaderboardRow>();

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
        groupGoal.SetActive(false);
        result.SetActive(false);
    }

    /// <summary>The end's outcome above the board, which stays in sight below it.</summary>
    public void ShowResult(string text)
    {
        groupGoal.SetActive(false);
        result.SetActive(true);
        resultLabel.text = text;
    }

    public void ShowClaim(bool claimable)
    {
        claimButton.SetActive(claimable);
        closeButton.SetActive(!claimable);
    }

    /// <param name="row">The row template.</param>
    /// <param name="dividers">Extra rows after ranks: where the zones that change the tier begin.</param>
    /// <param name="previousRank">The player's rank at the last showing: the row starts there and moves on.</param>
    public void ShowBoard(
        ITournamentLeaderboard board,
        AttemptsTournamentLeaderboardRow row,
        IEnumerable<LeaderboardList.Insert> dividers,
        Func<int, LeagueSegment> segmentOf,
        bool withTiers,
        int previousRank = 0,
        IUserImagesUpdater? userImagesUpdater = null
    )
    {
        statusDisplay.ReflectLoadingStatus(
            LoadingStatus.Loaded,
            LoadingType.Leaderboard,
            TournamentRequestError.NoError
        );
        emptyLabel.SceneObject.SetActive(board.Entries.Count == 0);
        rows.Clear();
        pendingMoveTo = null;
        var shown = board.Entries.ToList();
        var own = shown.FindIndex(entry => entry.Type == EntryType.LocalUserSubmitted);
        var moving = own >= 0 && previousRank > 0 && previousRank != shown[own].Rank;
        if (moving)
        {
            // The row is first shown where it stood, then slides to where it stands now.
            var entry = shown[own];
            shown.RemoveAt(own);
            shown.Insert(shown.Count(other => other.Rank < previousRank), entry);
            pendingMoveTo = entry.Rank;
        }
        list.BuildList(
            shown,
            row,
            (i, made) =>
            {
                made.Show(shown[i], segmentOf(shown[i].Rank), withTiers, userImagesUpdater);
                rows.Add(made);
            },
            new OwnRowRules(moving),
            dividers
        );
    }

    /// <summary>Slides the player's row from the rank of the last showing to the new one; nothing when it stayed.</summary>
    public IEnumerator AnimateOwnRowMove()
    {
        if (pendingMoveTo is not { } rank)
            yield break;
        pendingMoveTo = null;
        yield return list.AnimateEntryPosition(rank);
        list.Panel.SetScrollToItem(Math.Min(list.AnimatedIndex, list.Panel.ScrollRoot.ChildCount - 1));
    }

    public void ShowGroupGoal(int total, int goal, int reached, int goals)
    {
        result.SetActive(false);
        groupGoal.SetActive(goals > 0);
        if (goals == 0)
            return;
        groupGoalLabel.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("Group goal {0}/{1}: {2}/{3}"),
            Math.Min(reached + 2, goals),
            goals,
            total,
            goal
        );
        groupGoalBar.SetValue(Math.Min(total, goal), Math.Max(1, goal));
    }

    /// <summary>Fills the group's bar from what the player saw last up to the total, within the goal shown.</summary>
    public IEnumerator AnimateGroupGoal(int from, int total, int goal)
    {
        if (!groupGoal.ActiveSelf || goal <= 0)
            yield break;
        var start = Math.Clamp(from, 0, goal);
        var end = Math.Clamp(total, 0, goal);
        if (start >= end)
            yield break;
        yield return groupGoalBar.Animate(start, end, goal, 0.8f);
    }

    public void OnClose(UIEvent e) => Dismissed();

    public void OnClaim(UIEvent e) => Claimed();

    /// <summary>The player's row floats over the list, the list opens on it, and it moves when its rank changed.</summary>
    private sealed class OwnRowRules(bool moving) : LeaderboardList.IRules
    {
        public bool IsEntryPinned(TournamentLeaderboardEntry entry) => entry.IsLocalUser();

        public bool IsEntryCentered(TournamentLeaderboardEntry entry) => entry.IsLocalUser();

        public bool IsEntryAnimated(TournamentLeaderboardEntry entry) => moving && entry.IsLocalUser();
    }
}
