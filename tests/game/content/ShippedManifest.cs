using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The content manifest that the build packs with the game, opened over the built content.</summary>
internal static class ShippedManifest
{
    public static Bundle Open()
    {
        BuiltContent.Mount();
        return Bundle.FromFile(Path.Combine(Resources.PackedFolder, "ContentManifest" + Bundle.Extension))!;
    }
}
