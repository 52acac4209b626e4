using Orvelind.Engine.Graphics;

namespace Match3.Visuals;

/// <summary>Sweeps a reveal material across a quad every five seconds, so that an artist can judge it.</summary>
[Authored]
public sealed class TestRevealEffect : Component
{
    private const float SweepsPerSecond = 0.2f;

    private Material? material = null;

    private Transform quadSpace = null!;

    private Vector2 quadSize = Vector2.Zero;

    protected override void OnUpdate()
    {
        if (material is null)
            return;
        material.Values.Set("_QuadSpace", quadSpace.WorldToLocal);
        material.Values.Set("_QuadSize", new Vector4(quadSize, 0, 0));
        material.Values.Set("_RevealPosition", -1 + 3 * (SweepsPerSecond * Time.Now % 1));
    }
}
