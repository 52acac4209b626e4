using Orvelind.Engine.Graphics;

namespace Corvane;

/// <summary>Names a text in the resources without keeping it loaded.</summary>
public sealed class TextAssetResource
{
    [PathOf(typeof(TextAsset))]
    public string path = "";

    public TextAsset? TextAsset => Resources.Load<TextAsset>(path);
}

/// <summary>Names a texture in the resources without keeping it loaded.</summary>
public sealed class TextureResource
{
    [PathOf(typeof(Texture))]
    public string path = "";

    public Texture? Texture => Resources.Load<Texture>(path);
}
