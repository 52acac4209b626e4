using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>The player's tier at the head of a league's board: its badge on its pedestal under the tier's title, the
/// badge sliding into its place as the view opens.</summary>
[Authored]
public abstract class LeagueTierHeaderBase : Component
{
    /// <summary>Carries the badge; the template puts it where the slide starts.</summary>
    private Transform leagueBadgePivot = null!;

    private UISprite badgeSprite = null!;

    private UISprite pedestalSprite = null!;

    private UILabel leagueLabel = null!;

    private Curve? badgeAnimationCurve = null;

    private float badgeAnimationTime = 0.5f;

    /// <summary>Where the badge pivot ends its slide, in local coordinates.</summary>
    private Transform badgeEndingPosition = null!;

    [NotAuthored]
    private readonly Fiber badgeAnimationFiber = new();

    /// <summary>Titles, badges and pedestals the tier, and starts the badge's slide without waiting for it.</summary>
    public void ShowTier(int tier, ILeagueTextProvider textProvider)
    {
        leagueLabel.text = textProvider.GetLocalizedLeagueTierTitle(tier);
        TournamentSpriteUtility.ConfigureTierBadge(badgeSprite, tier);
        pedestalSprite.SpriteName = LeagueSprites.GetPedestalSpriteNameForTier(tier);
        badgeAnimationFiber.Start(
            FiberAnimation.MoveLocalTransform(
                leagueBadgePivot,
                leagueBadgePivot.LocalPosition,
                badgeEndingPosition.LocalPosition,
                badgeAnimationCurve,
                badgeAnimationTime
            )
        );
    }

    protected override void OnDestroy()
    {
        badgeAnimationFiber.Terminate();
        base.OnDestroy();
    }
}
