using Orvelind.Engine.Animation;
using Shared.Match3Engine.Module.Logic.Editor;

namespace Match3.Logic;

/// <summary>The settings that all boards share.</summary>
[SingletonAssetPath("Assets/[Settings]/Resources/Match3Setup.asset")]
[Authored]
public sealed class Match3Setup : SingletonAsset<Match3Setup>
{
    /// <summary>Whether pieces are shown sliding diagonally.</summary>
    public bool diagonalGravity;

    public AnimationCurves animationCurves = new();

    public static Match3Setup Get => Instance ?? throw new FileNotFoundException("The content has no Match3Setup.");

    [Authored]
    public PowerMatchDatabase? PowerMatchDatabase { get; private set; }

    [Authored]
    public AttackSystemSetup AttackSystemSetup { get; private set; } = new();

    /// <summary>How pieces move when they are swapped, pushed or slid.</summary>
    [Authored]
    public sealed class AnimationCurves
    {
        public Curve swapCurve = Curve.Empty;

        public Curve? gravityPushAnimationCurve;

        public Curve? gravitySideWaysAnimationCurve;

        public Curve? gravityRotationPushAnimationCurve;
    }
}
