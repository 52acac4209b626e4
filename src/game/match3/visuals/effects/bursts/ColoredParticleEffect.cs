using Orvelind.Engine.Graphics;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Plays particles in the colour of a piece.</summary>
[Authored]
public sealed class ColoredParticleEffect : ParticleEffect
{
    private ColorMaterial[] colorMaterials = [];

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        yield return null;
        if (parameters is [ColorType color, ..] && colorMaterials.For(color) is { } look)
        {
            Particles.Material = look.material;
            if (look.sprites.Count > 0)
                Particles.Sprites = look.sprites;
        }
        yield return Particles.PlayOut();
    }

    /// <summary>How the particles look in one colour.</summary>
    [Authored]
    public sealed class ColorMaterial : ColorEntry
    {
        public Material? material;

        /// <summary>Unlike a material, sprites of one atlas let bursts of all colours share a draw.</summary>
        public List<Sprite> sprites = [];
    }
}
