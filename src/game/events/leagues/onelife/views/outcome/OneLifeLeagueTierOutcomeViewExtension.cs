using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using Orvelind.Engine.Animation;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Dresses the tier outcome: the new tier's badge and title, the outcome's title and text; on a move the old
/// badge stays behind while the new one fades in and shrinks into place, and a promotion bounces.</summary>
public sealed class OneLifeLeagueTierOutcomeViewExtension : Component, OneLifeLeagueTierOutcomeView.IExtension
{
    [Authored, Required]
    private UISprite badgeSprite = null!;

    [Authored, Required]
    private UISprite previousBadgeSprite = null!;

    [Authored, Required]
    private UILabel leagueTitle = null!;

    [Authored, Required]
    private UILabel description = null!;

    [Authored, Required]
    private SceneObject celebrationPivot = null!;

    [Authored, Required]
    private SceneObject celebrationScalePivot = null!;

    [Authored, Required]
    private DialogFrame dialogFrame = null!;

    [Authored]
    private UISprite? pedestalSprite = null;

    [Authored]
    private string promotionTitle = "Promoted!";

    [Authored]
    private string remainTitle = "Well played!";

    [Authored]
    private string demotionTitle = "Demoted";

    [Authored]
    private string promotionText = "You played brilliantly and move up a league!";

    [Authored]
    private string remainText = "You keep your place in this league. Climb higher next time!";

    [Authored]
    private string demotionText = "You move down a league this time. Win it back next time!";

    [Authored]
    private Curve? scaleCurve = null;

    [Authored]
    private Curve? celebrateBounceCurve = null;

    [Authored]
    private Curve? fadeCurve = null;

    [Authored]
    private float scaleFactor = 1.2f;

    [Authored]
    private float animationTime = 0.6f;

    [Authored]
    private float bounceTime = 0.5f;

    private readonly Fiber animationFiber = new();

    public void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider)
    {
        TournamentSpriteUtility.ConfigureTierBadge(badgeSprite, newTier);
        leagueTitle.text = textProvider.GetLocalizedLeagueTierTitle(newTier);
        pedestalSprite?.SpriteName = LeagueSprites.GetPedestalSpriteNameForTier(newTier);
        (description.text, dialogFrame.Title) = segment switch
        {
            LeagueSegment.Demoted => (L.Get(demotionText), L.Get(demotionTitle)),
            LeagueSegment.Promoted => (L.Get(promotionText), L.Get(promotionTitle)),
            _ => (L.Get(remainText), L.Get(remainTitle)),
        };
        celebrationPivot.SetActive(false);
        if (segment == LeagueSegment.Remain)
        {
            previousBadgeSprite.SceneObject.SetActive(false);
            return;
        }
        var promoted = segment == LeagueSegment.Promoted;
        TournamentSpriteUtility.ConfigureTierBadge(previousBadgeSprite, promoted ? newTier - 1 : newTier + 1);
        animationFiber.Start(AnimateBadge(promoted));
    }

    private IEnumerator AnimateBadge(bool promoted)
    {
        var badge = badgeSprite.Transform;
        badgeSprite.Alpha = 0;
        var position = badge.LocalPosition;
        badge.LocalPosition = position with { Z = -10 };
        var scale = badge.LocalScale;
        yield return FiberHelper.Wait(0.5f);
        yield return FiberHelper.RunParallel(
            FiberAnimation.ScaleTransform(badge, Vector3.One * scaleFactor, scale, scaleCurve, animationTime),
            FiberAnimation.Animate(animationTime, fadeCurve, alpha => badgeSprite.Alpha = alpha)
        );
        if (!promoted)
            yield break;
        celebrationPivot.SetActive(true);
        badge.LocalPosition = position;
        // The tween hands out the curve's value, which the scale takes through the curve again.
        var pivot = celebrationScalePivot.Transform;
        yield return FiberAnimation.Animate(
            bounceTime,
            celebrateBounceCurve,
            value => pivot.LocalScale = Vector3.One * (1 + FiberAnimation.Interpolate(value, celebrateBounceCurve))
        );
    }

    protected override void OnDestroy()
    {
        animationFiber.Terminate();
        base.OnDestroy();
    }
}
