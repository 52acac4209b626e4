using CorvaneModules.Gacha;

namespace Moravel.Gacha;

/// <summary>
/// The lucky tree's map button's token flight: a moment after the garden is back, the tokens won rise from below the
/// screen's middle and fly into the button. The flight ends with the animator's own routine, target or not.
/// </summary>
[Authored]
public sealed class GachaMapButtonExtension : Component, GachaMapButton.IExtension
{
    private GachaFlyingTokenAnimator tokenAnimator = null!;

    /// <summary>Where the tokens set off; without it, below the middle of the screen.</summary>
    private Transform? startPositionForGachaFlyingTokenAnimation = null;

    private Vector2 startOffsetFromScreenCentre = new(0, -260);

    private float initialDelay = 0.3f;

    [NotAuthored]
    public bool animationEnded;

    public IEnumerator HandleTokensEarned(int visibleTokens, Transform target, Action<int> landed)
    {
        animationEnded = false;
        yield return new Fiber.Wait(initialDelay);
        var from =
            startPositionForGachaFlyingTokenAnimation?.Position
            ?? Transform.Root.TransformPoint(new Vector3(startOffsetFromScreenCentre, 0));
        yield return tokenAnimator.AnimateFlyingItems(from, target.Position, visibleTokens, landed);
        animationEnded = true;
    }
}
