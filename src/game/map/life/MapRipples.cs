/*
 * Cycles each child through a life of Seconds, growing and fading it, then moves it to a new
 * random spot and starts it over. Initialized staggers the ages so the rings follow one another,
 * and OnUpdate derives size and opacity from age alone.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Rings that spread on still water and fade, one after another, each from a new spot near its home.</summary>
public sealed class MapRipples : MapComponent
{
    [Authored]
    public float Range = 120f;

    [Authored]
    public float Seconds = 2.6f;

    [Authored]
    public float Growth = 1.6f;

    [Authored]
    public int Seed = 3;

    private readonly List<(Transform Ring, float Age)> rings = [];
    private readonly List<MeshRenderer> ringRenderers = [];
    private System.Random? random;

    protected override void Initialized()
    {
        random = new System.Random(Seed);
        // Three rings at 2.6 seconds start at ages 0, 0.87 and 1.73.
        for (var i = 0; i < Transform.ChildCount; i++)
            rings.Add((Transform.GetChild(i), Seconds * i / Math.Max(1, Transform.ChildCount)));
        rings.ForEach(ring => Move(ring.Ring));
    }

    protected override void OnUpdate()
    {
        if (random == null)
            return;
        for (var i = 0; i < rings.Count; i++)
        {
            var (ring, age) = rings[i];
            age += Time.Delta;
            if (age > Seconds)
            {
                // Carrying the remainder over, rather than resetting to zero, keeps the rings
                // evenly spaced.
                age -= Seconds;
                Move(ring);
            }
            rings[i] = (ring, age);
            var t = age / Seconds;
            var size = 0.3f + Growth * t;
            ring.LocalScale = new Vector3(size, size * 0.55f, 1f);
            // The square root brings the peak forward to a quarter of the life, where the sine of
            // half PI is 1; both ends are 0.
            var fade = MathF.Sin(MathF.PI * MathF.Sqrt(t));
            ringRenderers.Clear();
            ring.SceneObject.CollectInChildren(ringRenderers);
            foreach (var renderer in ringRenderers)
                renderer.Values.Set("_Color", new Color(1f, 1f, 1f, 0.9f * fade));
        }
    }

    private void Move(Transform ring) =>
        ring.LocalPosition = new Vector3(
            ((float)random!.NextDouble() * 2f - 1f) * Range,
            ((float)random.NextDouble() * 2f - 1f) * Range * 0.6f,
            0f
        );
}
