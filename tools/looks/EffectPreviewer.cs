/*
 * Loads an effect template by name and spawns it at the origin through the shared pool, with
 * arguments chosen by the template's runtime type. TryShow adds the stage's framing and timing,
 * while Spawn can be called without a stage. Effects that need a destination share one target
 * point, so a single fixed stage area serves them all.
 */
using CorvaneModules.EffectPoolModule;
using Match3.Logic;
using Match3.Visuals;
using Orvelind.Tools.Preview;

namespace Orvelind.Tools.Looks;

/// <summary>Plays <c>Effects/Name</c> through the effect pool, with made-up parameters.</summary>
public sealed class EffectPreviewer : IPreviewer
{
    private const Colorable.ColorType Blue = Colorable.ColorType.Blue;

    private static readonly Vector3 Target = new(220, 120, 0);

    /// <summary>Spawns an effect at the origin, with whatever its kind needs in order to show something.</summary>
    public static SpawnedEffect Spawn(SpawnedEffect template)
    {
        // Effects with a separate finish are told to finish at once, since nothing later in the
        // preview would do it; the cast gives null for other kinds, which skips the call.
        var effect = EffectPool.Instance.SpawnEffect(template.Transform, Vector3.Zero, 0, ParametersFor(template));
        (effect as SpawnedEffectWithFinish)?.Finish();
        return effect;
    }

    public bool TryShow(string name, PreviewStage stage)
    {
        if (stage.Load<SpawnedEffect>(name) is not { } template)
            return false;
        Spawn(template);
        stage.StillDelay = 0.2f;
        // Reaches from -350 to 350 on both axes, which takes in the origin and the target at (220,
        // 120).
        stage.Area = new Rect(new Vector2(-350), new Vector2(700));
        return true;
    }

    /// <summary>
    /// The arguments are untyped, so the compiler cannot check their order or types against what an
    /// effect reads. A kind without an arm here gets an empty array.
    /// </summary>
    private static object?[] ParametersFor(SpawnedEffect template) =>
        template switch
        {
            ColoredParticleEffect => [Blue],
            SpaceRocketEffect => [Blue, Point.Up],
            HelperMissileEffect or QueenFireballEffect => [Target],
            MagicEffect =>
            [
                new MagicEffect.Parameters
                {
                    Color = Blue,
                    Targets = { Target },
                    PieceTransforms = { Piece() },
                },
            ],
            RayEffect =>
            [
                new RayEffect.Parameters
                {
                    color = Blue,
                    targetWorldPosition = Target,
                    rayAppearDuration = 0.3f,
                },
            ],
            ColorChangerRayEffect => [new ColorParameters(new(null!, Colorable.ColorType.Red, Blue), Target, Piece())],
            PaintBucketEffect => [new HittedColorChanger(new ColorChanger(), Blue, 1, null)],
            AftermathMovesTrailEffect => [new AftermathMovesTrailEffect.Parameters { End = Target }],
            GameMessageEffect or FloatingTextEffect => ["Well played!"],
            DriftingPointsEffect => ["+25"],
            _ => [],
        };

    /// <summary>
    /// Each call makes a new copy and places it on the target, so effects given both a transform
    /// and a position find them in agreement.
    /// </summary>
    private static Transform Piece()
    {
        var piece = Template.Copy(Resources.Load<SceneObject>("Looks/Cookie")!).Transform;
        piece.Position = Target;
        return piece;
    }
}
