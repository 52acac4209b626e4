/*
 * Moves a shine over a set of sprites by animating one shader property on their atlas materials.
 * RunEffects does the work in order: it leaves early on a low device tier or without sprites,
 * waits, switches the sprites to the shine material, then sweeps forth and back with a random
 * pause after each sweep. Shine writes the curve's value to all the collected materials.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.TieredPerformance;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BonusLevels;

/// <summary>Sweeps a shine back and forth over the start view of a bonus level.</summary>
[Authored]
public sealed class BonusLevelStartViewType : Component, IMainLevelStartViewType
{
    private const float OpeningSeconds = 0.5f;
    private const int Sweeps = 100;

    private static readonly ShaderProperty ShinePosition = new("_Duration");

    public int atlasMaterialIndex;

    public Curve shineCurve = Curve.Linear(0, 0, 1, 1);

    public float initialWaitDuration;

    public float minWaitDuration;

    public float maxWaitDuration;

    [NotAuthored]
    private IDeviceTier? deviceTier;

    public void Initialize(IDeviceTier deviceTier) => this.deviceTier = deviceTier;

    public IEnumerator RunEffects(SceneObject pivot)
    {
        if (deviceTier?.GetTier().CurrentTier == Tier.TierType.Low)
            yield break;
        if (pivot.GetInChildren<BonusLevelSprites>()?.shimmerSprites is not [var first, ..] sprites)
            yield break;
        yield return FiberHelper.Wait(OpeningSeconds);
        // Checked before any sprite is touched: with 2 materials in the atlas, an index of 2 ends
        // the effect here.
        if (first.Atlas is not { } atlas || atlasMaterialIndex >= atlas.Materials.Length)
            yield break;

        // Registered ahead of the switch, so that the sprites return to material 0 even if the
        // routine is stopped during a sweep.
        yield return new Fiber.OnExit(() => sprites.ForEach(sprite => sprite.materialIndex = 0));
        sprites.ForEach(sprite => sprite.materialIndex = atlasMaterialIndex);
        var materials = sprites
            .Select(sprite => sprite.GetAtlasMaterial())
            .OfType<Material>()
            .Where(material => material.HasProperty(ShinePosition))
            .ToList();
        // Sets the curve's starting value now, so the shine rests there during the initial wait.
        Shine(materials, 0);
        yield return FiberHelper.Wait(initialWaitDuration);

        var duration = shineCurve.Duration();
        for (var sweep = 0; sweep < Sweeps; sweep++)
        {
            var forward = sweep % 2 == 0;
            // Even sweeps read the curve forwards and odd ones backwards: with a duration of 2, a
            // t of 0.25 reads it at 0.5, then at 1.5.
            yield return FiberAnimation.Animate(duration, t => Shine(materials, duration * (forward ? t : 1 - t)));
            yield return FiberHelper.Wait(SharedRandom.Range(minWaitDuration, maxWaitDuration));
        }
    }

    private void Shine(List<Material> materials, float time)
    {
        foreach (var material in materials)
            material.Values.Set(ShinePosition, shineCurve.Evaluate(time));
    }
}
