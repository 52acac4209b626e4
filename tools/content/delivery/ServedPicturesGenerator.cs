namespace Orvelind.Tools.Content;

/// <summary>
/// Publishes the offers' pictures as files of the local service, where the game downloads them by address as it would
/// a live-ops dashboard's, and caches them before it shows an offer.
/// </summary>
public sealed class ServedPicturesGenerator : IGenerator
{
    public const string SourceFolder = "OfferPictures/";

    /// <summary>Under the service's files, so at https://files.orvelind.localhost/files/offers/NAME.png.</summary>
    public static string FolderIn(string output) => Path.Combine(output, "service", "files", "offers");

    public int Order => 100;

    public void Generate(ContentBuild build)
    {
        var folder = FolderIn(build.Options.Output);
        var pictures = build
            .Resources.Where(resource =>
                resource.Root is TextAsset && resource.Path.StartsWith(SourceFolder, StringComparison.OrdinalIgnoreCase)
            )
            .ToDictionary(
                resource => resource.Path[SourceFolder.Length..] + ".png",
                resource => ((TextAsset)resource.Root).Bytes
            );
        foreach (var (name, bytes) in pictures)
            OutputFile.Write(Path.Combine(folder, name), bytes);
        OutputFile.DeleteOthers(folder, path => pictures.ContainsKey(Path.GetFileName(path)));
    }
}
