/*
 * Writes the first parameter into the labels, then scales the root in while the fade curve drives
 * the alpha, with optional particles started before and stopped after.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A message that pops up over the board and fades.</summary>
[Authored]
public sealed class GameMessageEffect : SpawnedEffect
{
    private const int MaxTilt = 10;

    private Transform animatedRoot = null!;

    private Curve curve = Curve.Linear(0, 0, 1, 1);

    private Curve fade = Curve.Linear(0, 0, 1, 1);

    private UILabel[] labels = [];

    private UIWidget? shadow = null;

    private ParticleEmitter? particles = null;

    private bool randomRotation = false;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        // Formatting takes a value of any type: the number 5 shows as "5", and a missing or null
        // parameter gives an empty text.
        foreach (var label in labels)
            label.text = $"{parameters.FirstOrDefault()}";
        if (randomRotation)
            animatedRoot.LocalRotation = Rotations.AroundZ(SharedRandom.Range(-MaxTilt, MaxTilt));
        particles?.Play();
        yield return FiberHelper.RunParallel(animatedRoot.ScaleIn(curve), FiberAnimation.Animate(0, fade, SetAlpha));
        particles?.Stop();
    }

    /// <summary>
    /// Called with each value of the fade; labels and shadow take the same alpha, so they fade
    /// together.
    /// </summary>
    private void SetAlpha(float alpha)
    {
        foreach (var label in labels)
            label.Alpha = alpha;
        shadow?.Alpha = alpha;
    }
}
