using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>A quad that loads its own picture names one of the kind that it can show.</summary>
public sealed class QuadPicturesPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (var quad in build.All<UILoadedQuad>().Where(quad => !string.IsNullOrEmpty(quad.TextureResource)))
        {
            var type = quad is UIBytesQuad ? typeof(TextAsset) : typeof(Texture);
            if (build.Find(quad.TextureResource, type) == null)
                build.Report(
                    build
                        .OriginOf(quad, "textureResourcePath")
                        .Unknown(type.Name, quad.TextureResource, build.PathsOf(type))
                );
        }
    }
}
