using System.Runtime.ExceptionServices;
using Orvelind.Engine.Archives;
using Orvelind.Engine.Web;

namespace Orvelind.Engine;

/// <summary>
/// Takes a bundle from the cache, which is done at once, or else downloads it into the cache, where it is checked and
/// written on the thread pool. It is polled from the frame loop and never throws: failures end in <see cref="Error"/>.
/// </summary>
public sealed class BundleRequest : IAsyncOperation, IDisposable
{
    private readonly int version;
    private readonly WebRequest? download;
    private bool isSettled;
    private bool isTaken;
    private Bundle? bundle;
    private string? error;
    private Task<Kept>? keeping;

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
        // Kept but not handed out, or still being kept: the file is written all the same, and the archive closed.
        if (keeping is not null && bundle is null)
            keeping.ContinueWith(
                static kept =>
                {
                    if (kept.IsCompletedSuccessfully)
                        kept.Result.Archive?.Dispose();
                },
                TaskScheduler.Default
            );
    }

    private bool Settle()
    {
        if (isSettled)
            return true;
        if (keeping is null)
        {
            if (download is not { IsDone: true })
                return false;
            if (download.Error is { } failed)
            {
                error = failed;
                return isSettled = true;
            }
            keeping = Keep(download.Bytes);
            return false;
        }
        if (!keeping.IsCompleted)
            return false;
        if (keeping.IsCompletedSuccessfully)
        {
            if (keeping.Result.Archive is { } archive)
                bundle = Bundle.Of(archive);
            else
                error = keeping.Result.Refused;
        }
        else if (keeping.Exception?.InnerException is { } failure)
            ExceptionDispatchInfo.Throw(failure);
        return isSettled = true;
    }

    // The checksum over the whole archive and the file's write take 2 to 5 ms for the bundles that a day's events
    // bring, so they are done on the thread pool, and the bundle is handed out at the first poll after.
    private Task<Kept> Keep(byte[] archive)
    {
        var (url, kept, used) = (Url, version, Clock.UtcNow);
        return BackgroundWork.Track(
            Task.Run(() =>
            {
                // A damaged archive or a disk that refuses the file is an outcome, told at the next poll; it is not
                // left as the task's fault, which a request given up before that poll would never observe.
                try
                {
                    return new Kept(BundleCache.Keep(url, kept, archive, used), null);
                }
                catch (Exception refused)
                    when (refused is InvalidDataException or IOException or UnauthorizedAccessException)
                {
                    return new Kept(null, refused.Message);
                }
            })
        );
    }

    /// <summary>The archive kept and checked, open, or why it was refused.</summary>
    private sealed record Kept(Archive? Archive, string? Refused);
}
