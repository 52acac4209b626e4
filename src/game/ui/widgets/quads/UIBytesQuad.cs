using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>Shows an image file from the resources, which each quad decodes for itself.</summary>
[Authored]
public class UIBytesQuad : UILoadedQuad
{
    private TextureWrap textureWrapMode;

    /// <summary>Takes effect at the next load.</summary>
    public TextureWrap TextureWrapMode
    {
        get => textureWrapMode;
        set => textureWrapMode = value;
    }

    protected override Texture? Acquire(string path)
    {
        var texture = Resources.Load<TextAsset>(path) is { } file ? Texture.Decode(file.Bytes) : null;
        texture?.Wrap = textureWrapMode;
        return texture;
    }

    protected override void Release(string path, Texture texture) => texture.DestroyNow();
}
