using System.Globalization;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using Moravel;
using Orvelind.Engine.Animation;

namespace CorvaneModules.OneLifeLeague;

/// <summary>What the league's board screens share: the tier's badge on its pedestal, the time left, the group goals
/// as presents on a bar, the bucket's rows and the loading or error status.</summary>
public abstract class OneLifeLeagueBoardView : UIView
{
    [Authored, Required]
    private LeaderboardList list = null!;

    [Authored, Required]
    private UISprite tierBadge = null!;

    [Authored, Required]
    private UISprite pedestal = null!;

    [Authored, Required]
    private UILabel tierLabel = null!;

    [Authored, Required]
    private TournamentStatusDisplay statusDisplay = null!;

    [Authored, Required]
    private SceneObject groupGoals = null!;

    [Authored, Required]
    private AnimatedProgressBar groupGoalBar = null!;

    [Authored, Required]
    private UILabel groupGoalLabel = null!;

    [Authored, Required]
    private ProgressBarGoal goldPresent = null!;

    [Authored, Required]
    private ProgressBarGoal silverPresent = null!;

    [Authored, Required]
    private ProgressBarGoal bronzePresent = null!;

    /// <summary>The badge drops onto its pedestal as the view opens, from where the template puts it to here.</summary>
    [Authored]
    private Transform? badgeEndingPosition = null;

    [Authored]
    private Curve? badgeAnimationCurve = null;

    [Authored]
    private float badgeAnimationTime = 0.5f;

    [Authored]
    private DialogFrame? dialogFrame = null;

    [Authored]
    private SceneObject? closeButton = null;

    private readonly Fiber badgeAnimationFiber = new();
    private bool goalsPlaced;

    public event Action Dismissed = delegate { };

    public LeaderboardList List => list;

    public ITournamentStatusDisplay Status => statusDisplay;

    public void Initialize(ILeagueTextProvider texts, int tier, string featureId, string bucketId)
    {
        ShowTier(texts.GetLocalizedLeagueTierTitle(tier), tier);
        statusDisplay.Initialize(texts, featureId, bucketId);
        groupGoals.SetActive(false);
        if (badgeEndingPosition is { } end)
            badgeAnimationFiber.Start(
                FiberAnimation.MoveLocalTransform(
                    tierBadge.Transform,
                    tierBadge.Transform.LocalPosition,
                    end.LocalPosition,
                    badgeAnimationCurve,
                    badgeAnimationTime
                )
            );
    }

    /// <summary>Hidden while the standings load and move, so that the view is not closed under them.</summary>
    public void SetCloseButtonVisible(bool visible)
    {
        dialogFrame?.HasCloseButton = visible;
        closeButton?.SetActive(visible);
    }

    protected override void OnDestroy()
    {
        badgeAnimationFiber.Terminate();
        base.OnDestroy();
    }

    public void ShowTier(string title, int tier)
    {
        tierLabel.text = title;
        TournamentSpriteUtility.ConfigureTierBadge(tierBadge, tier);
        pedestal.SpriteName = LeagueSprites.GetPedestalSpriteNameForTier(tier);
    }

    public UISprite TierBadge => tierBadge;

    /// <param name="claimed">The highest claimed goal's index, -1 for none: its present and those before it are open.</param>
    public void ShowGroupGoals(int total, IReadOnlyList<TournamentGroupGoalConfig> goals, int claimed)
    {
        groupGoals.SetActive(goals.Count > 0);
        if (goals.Count == 0)
            return;
        var top = goals[^1].Amount;
        // The first goal's present is bronze, the last one's gold; with fewer goals the first presents go unused.
        ProgressBarGoal[] presents = [bronzePresent, silverPresent, goldPresent];
        var first = presents.Length - Math.Min(goals.Count, presents.Length);
        for (var i = 0; i < presents.Length; i++)
        {
            var index = i - first;
            presents[i].SceneObject.SetActive(index >= 0);
            if (index < 0)
                continue;
            if (!goalsPlaced)
                groupGoalBar.PlaceGoal(goals[index].Amount, Math.Max(1, top), presents[i], index);
            presents[i].Require<UISprite>().Alpha = index <= claimed ? 0.45f : 1;
        }
        goalsPlaced = true;
        groupGoalBar.SetValue(Math.Min(total, top), Math.Max(1, top));
        var next = goals.FirstOrDefault(goal => goal.Amount > total);
        groupGoalLabel.text = next is null
            ? string.Format(CultureInfo.CurrentCulture, L.Get("Every group goal reached: {0:N0}"), total)
            : string.Format(CultureInfo.CurrentCulture, L.Get("Group goal: {0:N0}/{1:N0}"), total, next.Amount);
    }

    /// <summary>Fills the bar from the total shown last; each present it passes bounces.</summary>
    public IEnumerator AnimateGroupGoals(int from, int to, IReadOnlyList<TournamentGroupGoalConfig> goals)
    {
        if (goals.Count == 0 || to <= from)
            yield break;
        var top = Math.Max(1, goals[^1].Amount);
        yield return groupGoalBar.Animate(Math.Min(from, top), Math.Min(to, top), top, 1f);
    }

    public void OnClose(UIEvent e) => Dismissed();
}
