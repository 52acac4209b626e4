using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>Shows a texture that code hands to it, or a plain colour until then, through a material of its own.</summary>
public class UITextureQuad : UIPictureQuad
{
    /// <summary>Whether the texture is stretched over the quad or repeated.</summary>
    public enum TileMode
    {
        None,
        Tile,
    }

    [Authored]
    private TileMode tiling;

    [Authored]
    private Vector2 mRepeatSize = Vector2.One;

    [Authored]
    private Vector2 mRepeatOffset;

    private Material? customMaterial;
    private Rect? shownPart;

    public TileMode Tiling
    {
        get => tiling;
        set => Change(ref tiling, value);
    }

    /// <summary>The size of one repeat, in the widget's units.</summary>
    public Vector2 repeatSize
    {
        get => mRepeatSize;
        set => Change(ref mRepeatSize, value);
    }

    public Vector2 repeatOffset
    {
        get => mRepeatOffset;
        set => Change(ref mRepeatOffset, value);
    }

    /// <summary>
    /// The part of its area that it draws, in fractions of its size from its upper left corner, or null for all of it:
    /// a clip area whose camera sees only some of its element draws only there.
    /// </summary>
    public Rect? ShownPart
    {
        get => shownPart;
        set => Change(ref shownPart, value);
    }

    public Material? Material
    {
        get => renderer.Material;
        set => renderer.Material = value;
    }

    public override bool RendererInspectorsHidden => false;

    public override Material? GetMaterial() => Material;

    /// <summary>Shows a texture through a copy of the current material, so that its shader and values stay.</summary>
    public void SetTexture(Texture? tex)
    {
        customMaterial?.Destroy();
        Material = customMaterial = Material?.Copy() ?? new Material(UIProjectSettings.DEFAULT_SHADER);
        customMaterial.MainTexture = tex;
        if (KeepAspect)
            MarkAsChanged();
    }

    public override void OnFill(MeshData meshData)
    {
        if (tiling == TileMode.Tile)
            meshData.AddCorners(
                new Rect(new Vector2(0, -Size.Y), Size),
                new Rect(mRepeatOffset, Size / mRepeatSize),
                Color
            );
        else if (shownPart is { } part)
            meshData.AddCorners(
                Rect.FromMinMax(Size.X * part.XMin, -Size.Y * part.YMax, Size.X * part.XMax, -Size.Y * part.YMin),
                Rect.FromMinMax(part.XMin, 1 - part.YMax, part.XMax, 1 - part.YMin),
                Color
            );
        else
            base.OnFill(meshData);
    }

    protected override void Initialize()
    {
        if (Material == null)
            SetTexture(Texture.White);
    }

    /// <summary>Raised as the quad is destroyed, with its view: whoever loaded its picture lets go of it then.</summary>
    public event Action? Destroyed;

    protected override void OnDestroy()
    {
        var destroyed = Destroyed;
        Destroyed = null;
        destroyed?.Invoke();
        customMaterial?.DestroyNow();
        base.OnDestroy();
    }
}
