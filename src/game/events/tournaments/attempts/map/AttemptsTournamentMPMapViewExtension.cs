using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using Orvelind.Engine.Animation;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The map view with tiers: the player's league by title, badge and pedestal, the badge sliding into its
/// place as the view opens.</summary>
public sealed class AttemptsTournamentMPMapViewExtension : Component, AttemptsTournamentMapView.IExtension
{
    [Authored, Required]
    private SceneObject playButton = null!;

    /// <summary>The frame that the template places, whose close button this shows and hides.</summary>
    [Authored, Required]
    private DialogFrame dialogFrameInstantiator = null!;

    [Authored, Required]
    private Transform leagueBadgePivot = null!;

    [Authored, Required]
    private UISprite badgeSprite = null!;

    [Authored, Required]
    private UISprite pedestalSprite = null!;

    [Authored, Required]
    private UILabel leagueLabel = null!;

    [Authored]
    private Curve? badgeAnimationCurve = null;

    [Authored]
    private float badgeAnimationTime = 0.5f;

    [Authored, Required]
    private Transform badgeEndingPosition = null!;

    private readonly Fiber badgeAnimationFiber = new();

    public void SetCloseButtonVisible(bool visible) =>
        dialogFrameInstantiator.CloseButton.SceneObject.SetActive(visible);

    public void SetPlayButtonVisible(bool visible) => playButton.SetActive(visible);

    public void Initialize(int tier, IAttemptsTournamentTextProvider textProvider)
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
