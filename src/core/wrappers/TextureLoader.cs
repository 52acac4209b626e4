using Orvelind.Engine.Graphics;

namespace CorvaneModules.RuntimeTools;

/// <summary>Makes a texture from a picture file.</summary>
public interface ITextureLoader
{
    Texture LoadTexture(string filePath, bool mipMapsEnabled);
}

/// <summary>Reads pictures from the disk; a file that is no picture gives one transparent pixel.</summary>
public sealed class TextureLoader : ITextureLoader
{
    public Texture LoadTexture(string filePath, bool mipMapsEnabled)
    {
        var texture = Texture.Decode(File.ReadAllBytes(filePath)) ?? new Texture(1, 1);
        texture.Mipmaps = mipMapsEnabled;
        return texture;
    }
}
