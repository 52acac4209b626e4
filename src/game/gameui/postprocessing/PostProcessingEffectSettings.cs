using Orvelind.Engine.Graphics;

namespace CorvaneModules.PostProcessing;

/// <summary>The settings of one colour effect in a profile; they are written to the material even while the effect is off.</summary>
[Authored]
public abstract class PostProcessingEffectSettings
{
    public bool enabled;
}

/// <summary>How much colour the picture keeps (0 grey, 1 as drawn, 2 twice as rich), sparing what is near the key colour.</summary>
[Authored]
public sealed class SaturationSettings : PostProcessingEffectSettings
{
    public float saturation = 1f;

    /// <summary>The colour that keeps its saturation; its alpha says how strongly it is spared.</summary>
    public Color colorKey = new(0f, 0f, 0f, 0f);
}

/// <summary>How the vignette's colour meets the picture.</summary>
public enum VignetteBlendMode
{
    AlphaBlend = 0,
    Add = 1,
    Multiply = 2,
}

/// <summary>A rim of colour that runs from one colour where it starts to another at the corners, optionally broken up by noise.</summary>
[Authored]
public sealed class VignetteSettings : PostProcessingEffectSettings
{
    public Color colorStart = new(0.36f, 0.23f, 0.16f);

    public Color colorEnd = new(0.36f, 0.23f, 0.16f);

    public VignetteBlendMode blendMode;

    /// <summary>The distance from the centre, 1 at the middle of the nearest edge, where the rim is full.</summary>
    public float radius = 1.2f;

    /// <summary>How far inside the radius the rim begins to show.</summary>
    public float smoothness = 0.6f;

    public bool vignetteNoiseEnabled;

    public Texture? vignetteNoiseTexture;

    public Vector2 vignetteNoiseTextureTiling = Vector2.One;

    public Vector2 vignetteNoiseTextureOffset = Vector2.Zero;

    /// <summary>How much of the rim the noise can take away.</summary>
    public float vignetteNoise;

    public Vector4 VignetteNoiseTextureST =>
        new(
            vignetteNoiseTextureTiling.X,
            vignetteNoiseTextureTiling.Y,
            vignetteNoiseTextureOffset.X,
            vignetteNoiseTextureOffset.Y
        );
}

/// <summary>A rim that changes the picture's saturation and contrast towards the edges instead of colouring it.</summary>
[Authored]
public sealed class ColorOperationVignetteSettings : PostProcessingEffectSettings
{
    public float saturation = 1f;

    public float contrast = 1f;

    public float radius = 1.2f;

    public float smoothness = 0.6f;
}
