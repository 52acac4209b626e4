namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>One missing item of a chapter, which downloads itself and says whether that worked.</summary>
public interface IAssetDownloadRequest
{
    bool Success { get; }
    string? Error { get; }
    IEnumerator Download(Action<float>? onProgress);
}

/// <summary>What every request shares: a failure is its error text, never an exception.</summary>
public abstract class DownloadRequestBase : IAssetDownloadRequest
{
    public bool Success => string.IsNullOrEmpty(Error);
    public string? Error { get; protected set; }

    public abstract IEnumerator Download(Action<float>? onProgress);
}
