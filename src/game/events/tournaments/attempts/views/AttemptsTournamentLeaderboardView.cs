using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using Moravel;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The bucket's board: about thirty rows, the player's highlighted and scrolled to, the zones that move a tier
/// marked, the group's goal and the time left; at the end, the final rank and its claim.</summary>
public sealed class AttemptsTournamentLeaderboardView : UIView
{
    [Authored, Required]
    private UIListPanel list = null!;

    [Authored, Required]
    private UILabel timeLabel = null!;

    [Authored, Required]
    private UILabel tierLabel = null!;

    [Authored, Required]
    private UISprite tierBadge = null!;

    [Authored, Required]
    private UILabel statusLabel = null!;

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

    private Func<int>? secondsLeft;
    private readonly List<AttemptsTournamentLeaderboardRow> rows = [];
    private (int From, int To)? pendingMove;

    public event Action Dismissed = delegate { };

    public event Action Claimed = delegate { };

    public IReadOnlyList<AttemptsTournamentLeaderboardRow> Rows => rows;

    public void Initialize(string tierTitle, string tierBadgeSprite, Func<int> secondsLeft)
    {
        this.secondsLeft = secondsLeft;
        tierLabel.text = tierTitle;
        tierBadge.SpriteName = tierBadgeSprite;
        tierBadge.SceneObject.SetActive(tierBadgeSprite != "");
        ShowClaim(false);
        ShowStatus(L.Get("Loading..."));
        groupGoal.SetActive(false);
        result.SetActive(false);
        Tick();
    }

    public void ShowStatus(string? text)
    {
        statusLabel.SceneObject.SetActive(text is not null);
        statusLabel.text = text ?? "";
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

    /// <param name="rowFor">Makes a row; the view places it.</param>
    /// <param name="dividerFor">A divider to place between two neighbouring ranks, or none.</param>
    /// <param name="previousRank">The player's rank at the last showing: the row starts there and moves on.</param>
    public void ShowBoard(
        ITournamentLeaderboard board,
        Func<AttemptsTournamentLeaderboardRow> rowFor,
        Func<int, int, UIElement?> dividerFor,
        Func<int, LeagueSegment> segmentOf,
        bool withTiers,
        int previousRank = 0
    )
    {
        ShowStatus(board.Entries.Count == 0 ? L.Get("Nobody has joined yet.") : null);
        rows.Clear();
        pendingMove = null;
        var shown = board.Entries.ToList();
        var own = shown.FindIndex(entry => entry.Type == EntryType.LocalUserSubmitted);
        var moving = own >= 0 && previousRank > 0 && previousRank != shown[own].Rank;
        if (moving)
        {
            var entry = shown[own];
            shown.RemoveAt(own);
            shown.Insert(shown.Count(other => other.Rank < previousRank), entry);
        }
        list.BeginAdding();
        var children = new List<int>();
        for (var i = 0; i < shown.Count; i++)
        {
            if (i > 0 && dividerFor(shown[i - 1].Rank, shown[i].Rank) is { } divider)
                list.AddToContent(divider);
            var row = rowFor();
            row.Show(shown[i], segmentOf(shown[i].Rank), withTiers);
            rows.Add(row);
            children.Add(list.ScrollRoot.ChildCount);
            list.AddToContent(row.Element);
        }
        list.EndAdding();
        var ownShown = rows.FindIndex(row => row.Entry?.Type == EntryType.LocalUserSubmitted);
        if (ownShown < 0)
            return;
        list.SetScrollToItem(children[ownShown]);
        if (!moving)
            return;
        // The row takes the place of the first other whose rank comes after its own, or of the last one before it.
        var rank = rows[ownShown].Entry!.Rank;
        var others = Enumerable.Range(0, rows.Count).Where(index => index != ownShown).ToList();
        var target =
            rank < previousRank
                ? others.First(index => rows[index].Entry!.Rank >= rank)
                : others.Last(index => rows[index].Entry!.Rank <= rank);
        pendingMove = (children[ownShown], children[target]);
    }

    /// <summary>Slides the player's row from the rank of the last showing to the new one; nothing when it stayed.</summary>
    public IEnumerator AnimateOwnRowMove()
    {
        if (pendingMove is not { } move)
            yield break;
        pendingMove = null;
        yield return list.AnimateScrollToItem(move.From, 0.3f, null);
        yield return list.AnimateCellToPosition(
            move.From,
            move.To,
            new ListPanelAnimationOptions { ScaleAnimationDuration = 0.25f, TranslateAnimationDuration = 0.8f }
        );
        list.SetScrollToItem(move.To);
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

    public void OnClose(UIEvent e) => Dismissed();

    public void OnClaim(UIEvent e) => Claimed();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Tick();
    }

    private void Tick()
    {
        if (secondsLeft is not null)
            timeLabel.text = TournamentCountdown.Format(secondsLeft());
    }
}
