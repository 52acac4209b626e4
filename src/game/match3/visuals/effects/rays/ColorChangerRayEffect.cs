/*
 * Carries a picture in the new colour along a curved path to a piece, then swaps the piece's
 * sprite, plays a splash and fades out a sprite of the old colour over it. AnimationLogic looks up
 * both colours and runs Fly, which raises keepColoredAsPrevious; while that is up, OnLateUpdate
 * forces the old sprite on the piece. Subclasses alter the flight through PlanFlight and Turn.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>Flies a dab of colour to a piece, which keeps its old colour until the dab lands.</summary>
[Authored]
public class ColorChangerRayEffect : SpawnedEffect
{
    private const float FlightDepth = -20;
    private const float FadeDepth = -0.1f;
    private const float MaxScaleOffset = 0.2f;

    /// <summary>
    /// Each play clears this in its first step, which runs inside the spawn, so set it after the
    /// spawn returns.
    /// </summary>
    [NotAuthored]
    public Action? onNewColorSpriteChanged;

    private ColorData[] colorSprites = [];

    private UITextureQuad image = null!;

    private Vector2 startTangent = Vector2.Zero;

    private Vector2 endTangent = Vector2.Zero;

    private float duration = 0;

    private UISprite fadeSprite = null!;

    private Transform effectPivot = null!;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    private Curve scaleX = Curve.Linear(0, 0, 1, 1);

    private Curve scaleY = Curve.Linear(0, 0, 1, 1);

    private float minStartScale = 1;

    private float maxStartScale = 1;

    private float waitAfterHitEffect = 0;

    private ParticleEmitter splash = null!;

    private bool ignoreSplashMaterial = false;

    [NotAuthored]
    private UISprite? sprite;

    [NotAuthored]
    private ColorData? previous;

    [NotAuthored]
    private bool keepColoredAsPrevious;

    /// <summary>Lets a subclass change the course and the seconds of a flight.</summary>
    protected virtual (RayPath Path, float Seconds) PlanFlight(RayPath path, float seconds) => (path, seconds);

    /// <summary>
    /// Called after each step has set position and scale; progress is the plain t, not eased by
    /// movementCurve.
    /// </summary>
    protected virtual void Turn(Transform pivot, float progress) { }

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        onNewColorSpriteChanged = null;
        // Without an entry for the new colour the effect ends here and the callback is not called.
        // A missing old colour only drops the hold and the fade.
        if (
            parameters is not [ColorParameters change, ..]
            || colorSprites.For(change.ColorChangeData.NewColor) is not { } next
        )
            yield break;

        sprite = change.PieceTransform.SceneObject.GetInChildren<UISprite>();
        previous = colorSprites.For(change.ColorChangeData.PreviousColor);
        var currentSpriteName = sprite?.SpriteName;
        fadeSprite.SceneObject.SetActive(false);
        image.SetTexture(next.texture);
        yield return Fly(change);

        // The cookie is asked on landing, as its icon may have changed in flight. Without one, the
        // name read before the flight replaces the old colour's sprite that was forced on
        // meanwhile.
        var newSpriteName = change.PieceTransform.SceneObject.Get<VisualCookie>()?.IconName ?? currentSpriteName;
        if (!string.IsNullOrEmpty(newSpriteName))
            sprite?.SpriteName = newSpriteName;
        onNewColorSpriteChanged?.Invoke();

        // Where the sprite is now, not the target the flight was planned for, in case the piece
        // has moved.
        var landing = sprite?.Transform.Position ?? change.Target;
        fadeSprite.Transform.Position = landing.WithZ(landing.Z + FadeDepth);
        fadeSprite.SceneObject.SetActive(previous is not null);
        if (previous is not null)
            fadeSprite.SpriteName = previous.spriteName;
        if (!ignoreSplashMaterial)
            splash.Material = next.material;
        splash.Color = next.color;
        splash.Transform.Position = landing.WithZ(landing.Z + FlightDepth);
        splash.Play();
        yield return FiberAnimation.Animate(waitAfterHitEffect, t => fadeSprite.Alpha = 1 - t);
    }

    // Late, so that it has the last word over the piece's own visuals, which already know the new colour.
    protected override void OnLateUpdate()
    {
        if (keepColoredAsPrevious && previous is not null)
            sprite?.SpriteName = previous.spriteName;
    }

    private IEnumerator Fly(ColorParameters change)
    {
        var restingScale = effectPivot.LocalScale;
        // Leaving the flight restores the scale, so that the random size does not build up over
        // plays of a reused copy, and stops forcing the old sprite.
        yield return new Fiber.OnExit(() =>
        {
            effectPivot.LocalScale = restingScale;
            effectPivot.SceneObject.SetActive(false);
            keepColoredAsPrevious = false;
        });
        keepColoredAsPrevious = true;
        effectPivot.SceneObject.SetActive(true);

        // Taken once, at the start: a piece at Z 3 keeps the flight at -17.
        var depth = change.PieceTransform.Position.Z + FlightDepth;
        var size = restingScale * SharedRandom.Range(minStartScale, maxStartScale);
        // Shifts both scale curves by the same amount: at 0.2 they start from 0.2 and stay at
        // their end from t = 0.8 on.
        var offset = SharedRandom.Range(0, MaxScaleOffset);
        var (path, seconds) = PlanFlight(
            new(Transform.Position.XY(), change.Target.XY(), startTangent, endTangent),
            duration
        );
        yield return FiberAnimation.Animate(
            seconds,
            t =>
            {
                var shape = Maths.Clamp01(t + offset);
                effectPivot.Position = path.At(movementCurve.Evaluate(t)).WithZ(depth);
                effectPivot.LocalScale = size * new Vector3(scaleX.Evaluate(shape), scaleY.Evaluate(shape), 1);
                Turn(effectPivot, t);
            }
        );
    }

    /// <summary>The flying picture, the splash and the piece's sprite in one colour.</summary>
    [Authored]
    public sealed class ColorData : ColorEntry
    {
        public Color color = Color.White;

        public Material? material;

        public Texture? texture;

        /// <summary>
        /// Used when this entry is the old colour, for the hold and the fade; the piece's new
        /// sprite is not taken from here.
        /// </summary>
        [UISpriteName]
        public string spriteName = "";
    }
}
