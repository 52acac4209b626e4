using Orvelind.Engine.Graphics;

namespace Corvane;

/// <summary>The pictures and materials that the mask overlay paints with; the blobs are drawn here from their profiles.</summary>
public static class MaskOverlayResources
{
    public const string OverlayShader = "MaskOverlay";
    public const string BlobShader = "MaskOverlay_OverlayBlob";
    public const string BlobShaderWithoutVertexColor = "MaskOverlay_NoVertexColor";

    private const int BlobSide = 64;

    // Opacity by whole pixels of distance from the centre, from 17 outwards; nearer is opaque.
    private static readonly byte[] VerySmoothRim = [255, 254, 252, 247, 237, 218, 191, 154, 113, 76, 45, 22, 10, 3, 0];
    private const int VerySmoothRimStart = 17;

    private static Texture? verySmooth;
    private static Texture? hard;
    private static Texture? debug;

    /// <summary>The soft white blob that the overlay cuts its holes with.</summary>
    public static Texture LoadBlobTexture_verySmooth() =>
        verySmooth.IsAlive() ? verySmooth : verySmooth = Blob(VerySmoothAlpha, "MaskOverlayBlobVerySmooth");

    /// <summary>A blob with a harder edge: opaque to 26 pixels, half at 29.5, clear from 33.</summary>
    public static Texture LoadBlobTexture() => hard.IsAlive() ? hard : hard = Blob(HardAlpha, "MaskOverlayBlob");

    public static Texture LoadDebugTexture() =>
        debug.IsAlive() ? debug : debug = Texture.Solid(Color.White, "MaskOverlayDebug");

    public static Material LoadBlobMaterial() => new(BlobShader);

    public static Material LoadBlobMaterial_works_NovertexColor() => new(BlobShaderWithoutVertexColor);

    public static Material LoadOverlayMaterial() => new(OverlayShader);

    /// <summary>The opacity of the very smooth blob at a distance from its centre, in pixels.</summary>
    public static float VerySmoothAlpha(float distance)
    {
        var ring = distance - VerySmoothRimStart;
        if (ring <= 0)
            return 1;
        var inner = (int)ring;
        if (inner >= VerySmoothRim.Length - 1)
            return 0;
        var a = VerySmoothRim[inner];
        var b = VerySmoothRim[inner + 1];
        return (a + (b - a) * (ring - inner)) / 255f;
    }

    private static float HardAlpha(float distance) =>
        distance <= 26 ? 1
        : distance >= 33 ? 0
        : SmoothStep((33 - distance) / 7);

    private static float SmoothStep(float t) => t * t * (3 - 2 * t);

    private static Texture Blob(Func<float, float> alphaAt, string name)
    {
        var picture = new Picture(BlobSide, BlobSide);
        const float Centre = (BlobSide - 1) / 2f;
        for (var y = 0; y < BlobSide; y++)
        for (var x = 0; x < BlobSide; x++)
        {
            var distance = MathF.Sqrt((x - Centre) * (x - Centre) + (y - Centre) * (y - Centre));
            var alpha = (byte)MathF.Round(Maths.Clamp01(alphaAt(distance)) * 255);
            picture[x, y] = new Color32(255, 255, 255, alpha);
        }
        return new Texture(picture)
        {
            Name = name,
            Filter = TextureFilter.Smooth,
            Wrap = TextureWrap.Clamp,
        };
    }
}
