namespace CorvaneModules.Localization;

/// <summary>Reads built-in text files; a missing one reads as empty.</summary>
public interface IResourcesLoader
{
    string LoadTextAssetContents(string fileName);
}

/// <summary>Reads text files from the engine's resources.</summary>
public sealed class ResourceLoader : IResourcesLoader
{
    public string LoadTextAssetContents(string fileName) => Resources.Load<TextAsset>(fileName)?.Text ?? "";
}
