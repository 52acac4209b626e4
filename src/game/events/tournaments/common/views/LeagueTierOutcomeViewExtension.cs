using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>Dresses the tier outcome: the new badge and title, the outcome's title and text. On a move the badge the
/// player came from stays behind while the new one fades in and shrinks into place; a promotion then bounces.</summary>
public class LeagueTierOutcomeViewExtension : Component, LeagueTierOutcomeView.IExtension
{
    [Authored]
    private UISprite badgeSprite = null!;

    [Authored]
    private UISprite previousBadgeSprite = null!;

    [Authored]
    private UILabel leagueTitle = null!;

    [Authored]
    private UILabel description = null!;

    [Authored]
    private SceneObject celebrationPivot = null!;

    [Authored]
    private SceneObject celebrationScalePivot = null!;

    /// <summary>The frame that the template places, whose title tells the outcome.</summary>
    [Authored]
    private DialogFrame dialogFrameInstantiator = null!;

    [Authored]
    private string promotionTitle = "Promoted!";

    [Authored]
    private string remainTitle = "Well played!";

    [Authored]
    private string demotionTitle = "Moved down";

    [Authored]
    private string promotionText = "You finished in the promotion zone and move up a league!";

    [Authored]
    private string remainText = "You hold your place in this league. Climb higher next week!";

    [Authored]
    private string demotionText = "You move down a league this week. Win your place back next week!";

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
        (description.text, dialogFrameInstantiator.Title) = segment switch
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

    public IEnumerator AnimateBadge(bool promoted)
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
