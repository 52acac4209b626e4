using Orvelind.Engine.Web;

namespace Orvelind.Engine;

/// <summary>
/// Takes a bundle from the cache, which is done at once, or else downloads it into the cache. It is polled from the
/// frame loop and never throws: failures end in <see cref="Error"/>.
/// </summary>
public sealed class BundleRequest : IAsyncOperation, IDisposable
{
    private readonly int version;
    private readonly WebRequest? download;
    private bool isSettled;
    private bool isTaken;
    private Bundle? bundle;
    private string? error;

    public BundleRequest(string url, int version = 0)
    {
        Url = url;
        this.version = version;
        bundle = BundleCache.Load(url, version);
        isSettled = bundle != null;
        if (!isSettled)
            download = WebRequest.Get(url);
    }

    public string Url { get; }

    public bool IsDone => Settle();

    public float Progress => download?.Progress ?? 1;

    public long DownloadedBytes => download?.DownloadedBytes ?? 0;

    /// <summary>Null while running and after success.</summary>
    public string? Error => Settle() ? error : null;

    /// <summary>The opened bundle, which whoever reads this is to unload; null while running and after a failure.</summary>
    public Bundle? Bundle
    {
        get
        {
            isTaken |= Settle();
            return bundle;
        }
    }

    public void Dispose()
    {
        download?.Dispose();
        if (!isTaken)
            bundle?.Unload(destroyLoaded: false);
    }

    private bool Settle()
    {
        if (isSettled || download is not { IsDone: true })
            return isSettled;
        error = download.Error ?? Keep(download.Bytes);
        return isSettled = true;
    }

    private string? Keep(byte[] archive)
    {
        try
        {
            bundle = Bundle.Of(BundleCache.Keep(Url, version, archive));
            return null;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return failure.Message;
        }
    }
}
