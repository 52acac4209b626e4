using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Small steps that many effects share.</summary>
internal static class EffectParts
{
    public static IEnumerator ScaleIn(this Transform transform, Curve curve) =>
        FiberAnimation.ScaleTransform(transform, Vector3.Zero, Vector3.One, curve, 0);

    public static IEnumerator PlayOut(this ParticleEmitter particles)
    {
        particles.Play();
        return FiberHelper.Wait(particles.TotalSeconds);
    }

    public static void SetActive(this SceneObject[] objects, bool active)
    {
        foreach (var each in objects)
            each.SetActive(active);
    }

    /// <summary>The angle of a direction in degrees, from the x axis.</summary>
    public static float Heading(this Vector2 direction) =>
        MathF.Atan2(direction.Y, direction.X) * Maths.RadiansToDegrees;
}
