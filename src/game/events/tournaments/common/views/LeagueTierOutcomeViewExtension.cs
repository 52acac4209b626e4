/*
 * Shows a league move by filling labels and badges in one call and then running a coroutine on a
 * fiber that the component owns. Initialize chooses the texts from the segment, and for a
 * promotion or demotion it works out the old tier and starts AnimateBadge. A player who stays gets
 * no animation. The fiber is terminated in OnDestroy, so the animation does not outlive the
 * widgets it writes to.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>Dresses the tier outcome: the new badge and title, the outcome's title and text. On a move the badge the
/// player came from stays behind while the new one fades in and shrinks into place; a promotion then bounces.</summary>
[Authored]
public class LeagueTierOutcomeViewExtension : Component, LeagueTierOutcomeView.IExtension
{
    private UISprite badgeSprite = null!;

    private UISprite previousBadgeSprite = null!;

    private UILabel leagueTitle = null!;

    private UILabel description = null!;

    private SceneObject celebrationPivot = null!;

    private SceneObject celebrationScalePivot = null!;

    /// <summary>The frame that the template places, whose title tells the outcome.</summary>
    private DialogFrame dialogFrameInstantiator = null!;

    /// <summary>
    /// The six texts from here on are passed through L.Get in Initialize, not shown as they stand.
    /// </summary>
    private string promotionTitle = "Promoted!";

    private string remainTitle = "Well played!";

    private string demotionTitle = "Moved down";

    private string promotionText = "You finished in the promotion zone and move up a league!";

    private string remainText = "You hold your place in this league. Climb higher next week!";

    private string demotionText = "You move down a league this week. Win your place back next week!";

    private Curve? scaleCurve = null;

    private Curve? celebrateBounceCurve = null;

    private Curve? fadeCurve = null;

    /// <summary>
    /// The local scale that the new badge starts from on each axis, not a multiple of its authored
    /// scale.
    /// </summary>
    private float scaleFactor = 1.2f;

    /// <summary>
    /// Shared by the shrink and the fade, so that both end together.
    /// </summary>
    private float animationTime = 0.6f;

    private float bounceTime = 0.5f;

    [NotAuthored]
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
        // Hidden for every outcome first; only the last stage of a promotion turns it on.
        celebrationPivot.SetActive(false);
        if (segment == LeagueSegment.Remain)
        {
            previousBadgeSprite.SceneObject.SetActive(false);
            return;
        }
        var promoted = segment == LeagueSegment.Promoted;
        // The old tier is derived, not passed in: with a new tier of 3, a promotion came from 2
        // and a demotion from 4.
        TournamentSpriteUtility.ConfigureTierBadge(previousBadgeSprite, promoted ? newTier - 1 : newTier + 1);
        animationFiber.Start(AnimateBadge(promoted));
    }

    public IEnumerator AnimateBadge(bool promoted)
    {
        var badge = badgeSprite.Transform;
        // Made transparent before the wait, so that the old badge stands alone for half a second.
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
        // The fade is over, so the badge gives up the depth of -10 that it held during it.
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
