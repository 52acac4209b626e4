namespace CorvaneModules.Localization;

/// <summary>Reads the text files of a bundle; a missing one reads as empty.</summary>
public interface IAssetBundleReader
{
    bool Contains(string assetName);
    string GetTextAssetContents(string assetName);
}

/// <summary>Reads text files from a loaded bundle.</summary>
public sealed class AssetBundleReader(Bundle assetBundle) : IAssetBundleReader
{
    public bool Contains(string assetName) => assetBundle.Contains(assetName);

    public string GetTextAssetContents(string assetName) => assetBundle.Load<TextAsset>(assetName)?.Text ?? "";
}
