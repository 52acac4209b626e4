/*
 * Flies a single heart with a text on it, leaving the movement to the Fly method of CurvedFlyer.
 */
using CorvaneModules.BriskUi;
using Moravel.Curves;

namespace Code.GameUI;

/// <summary>One heart on a curved path.</summary>
[Authored]
public sealed class FlyingLifeIcon()
    : CurvedFlyer(
        rotationAngle: 0,
        startTangent: Vector2.Zero,
        endTangent: Vector2.Zero,
        flyDuration: 1,
        endDelay: 0,
        movementCurve: null,
        scaleCurve: null
    )
{
    private UILabel customText = null!;

    public void SetCustomText(string text) => customText.text = text;

    /// <summary>
    /// The icon does not remove itself: LifeIconFlyingItemAnimator passes an onExit that destroys
    /// it.
    /// </summary>
    public IEnumerator Animate(
        Vector3 startPos,
        Vector3 endPos,
        float delay,
        float zPos,
        Action? started,
        Action? onExit
    ) => Fly(startPos, endPos, delay, zPos, started, onExit);
}
