/*
 * Draws MainTexture on one quad centred in the widget; the options only alter what OnFill emits,
 * while CorrectAspect resizes the widget itself.
 */
namespace CorvaneModules.BriskUi;

/// <summary>A widget that shows a whole texture on one quad, stretched or letter-boxed.</summary>
[Authored]
public abstract class UIPictureQuad : UIWidget
{
    private bool keepAspect;

    private bool mMirrorX;

    private bool mMirrorY;

    public bool KeepAspect
    {
        get => keepAspect;
        set => Change(ref keepAspect, value);
    }

    public bool MirrorX
    {
        get => mMirrorX;
        set => Change(ref mMirrorX, value);
    }

    public bool MirrorY
    {
        get => mMirrorY;
        set => Change(ref mMirrorY, value);
    }

    public override void OnFill(MeshData meshData)
    {
        var size = Size;
        // Without a texture there is no aspect to keep, so the quad fills the widget.
        var drawn =
            keepAspect && MainTexture is { } texture
                ? UIUtility.CorrectSizeToAspect(size, texture.Size.Aspect(), AspectCorrection.Fit)
                : size;
        // Mirroring swaps an axis's ends: with only X mirrored, u runs from 1 to 0 and v still
        // from 0 to 1.
        var uvStart = new Vector2(mMirrorX ? 1 : 0, mMirrorY ? 1 : 0);
        // Y is negative downwards from the upper left corner, so a 200 by 100 widget has its
        // centre at (100, -50).
        meshData.AddCorners(
            Rect.FromCenter(new Vector2(size.X, -size.Y) / 2, drawn),
            Rect.FromMinMax(uvStart, Vector2.One - uvStart),
            Color
        );
    }

    public override void CorrectAspect(AspectCorrection correction)
    {
        if (MainTexture is { } texture)
            Size = UIUtility.CorrectSizeToAspect(Size, texture.Size.Aspect(), correction);
    }
}
