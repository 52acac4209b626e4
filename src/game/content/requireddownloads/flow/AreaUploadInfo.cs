using Moravel.Map;

namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>Which map areas the service does not offer at all.</summary>
public interface IAreaUploadInfo
{
    bool AreAllAreasUploaded();
    IEnumerable<string> GetNonUploadedAreas();
}

/// <inheritdoc/>
public sealed class AreaUploadInfo(IMapAreaDownloader downloader) : IAreaUploadInfo
{
    public bool AreAllAreasUploaded() => downloader.AreAllAssetBundlesUploaded();

    public IEnumerable<string> GetNonUploadedAreas() => downloader.GetNonUploadedAreas();
}
