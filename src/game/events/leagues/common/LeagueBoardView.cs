using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>What every league's board screens share: the tier's badge on its pedestal, the time left, the group goals
/// on a bar, the bucket's rows and the loading or error status.</summary>
/// <typeparam name="TGoals">The league's group goal display.</typeparam>
/// <typeparam name="TDisplay">The league's standings display.</typeparam>
public abstract class LeagueBoardView<TGoals, TDisplay> : UIView
    where TGoals : Component
    where TDisplay : Component
{
    [Authored, Required]
    private TDisplay leaderboardDisplay = null!;

    [Authored, Required]
    private UISprite tierBadge = null!;

    [Authored, Required]
    private UISprite pedestal = null!;

    [Authored, Required]
    private UILabel tierLabel = null!;

    [Authored, Required]
    private TournamentStatusDisplay statusDisplay = null!;

    [Authored, Required]
    private TGoals groupGoalDisplay = null!;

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

    public event Action Dismissed = delegate { };

    public TDisplay LeaderboardDisplay => leaderboardDisplay;

    public TournamentStatusDisplay StatusDisplay => statusDisplay;

    public TGoals GroupGoalDisplay => groupGoalDisplay;

    public void Initialize(ILeagueTextProvider texts, int tier, string featureId, string bucketId)
    {
        ShowTier(texts.GetLocalizedLeagueTierTitle(tier), tier);
        statusDisplay.Initialize(texts, featureId, bucketId);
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

    public void OnClose(UIEvent e) => Dismissed();
}
