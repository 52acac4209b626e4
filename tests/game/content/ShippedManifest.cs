using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The content manifest that the build packs with the game, opened over the built content in a fresh scene.</summary>
internal static class ShippedManifest
{
    public static Bundle Open()
    {
        SceneLoop.Reset();
        BuiltContent.Mount();
        return Bundle.FromFile(Path.Combine(Resources.PackedFolder, "ContentManifest" + Bundle.Extension))!;
    }

    public static void Close(Bundle manifest)
    {
        manifest.Unload(destroyLoaded: false);
        SceneLoop.Reset();
    }
}
