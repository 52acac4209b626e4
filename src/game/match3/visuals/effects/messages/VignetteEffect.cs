using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Dims the edges of the screen, for the seconds given or else for the length of its curve.</summary>
[Authored]
public sealed class VignetteEffect : SpawnedEffect
{
    private const float FullAlpha = 149f / 255;

    private UIWidget vignette = null!;

    private Curve alphaCurve = Curve.Linear(0, 0, 1, 1);

    protected override IEnumerator AnimationLogic(object?[] parameters) =>
        UIFiberAnimations.FadeAlpha(vignette, 0, FullAlpha, parameters.FirstOrDefault() as float? ?? 0, alphaCurve);
}
