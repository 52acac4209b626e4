using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>Shows a texture resource, which all quads share and the last of them takes off the GPU.</summary>
public class UIResourceQuad : UILoadedQuad
{
    private static readonly Dictionary<string, int> refCounts = [];

    public static int HoldersOf(string path) => refCounts.GetValueOrDefault(path);

    protected override Texture? Acquire(string path)
    {
        var texture = Resources.Load<Texture>(path);
        if (texture != null)
            refCounts[path] = HoldersOf(path) + 1;
        return texture;
    }

    protected override void Release(string path, Texture texture)
    {
        if (--refCounts[path] == 0)
            texture.Unload();
    }
}
