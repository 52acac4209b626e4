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
    private Task<Archive>? keeping;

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
                        kept.Result.Dispose();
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
            bundle = Bundle.Of(keeping.Result);
        else if (keeping.Exception?.InnerException is { } failure)
        {
            if (failure is not (InvalidDataException or IOException or UnauthorizedAccessException))
                ExceptionDispatchInfo.Throw(failure);
            error = failure.Message;
        }
        return isSettled = true;
    }

    // The checksum over the whole archive and the file's write take 2 to 5 ms for the bundles that a day's events
    // bring, so they are done on the thread pool, and the bundle is handed out at the first poll after.
    private Task<Archive> Keep(byte[] archive)
    {
        var (url, kept, used) = (Url, version, Clock.UtcNow);
        var keep = BackgroundWork.Track(Task.Run(() => BundleCache.Keep(url, kept, archive, used)));
        // A failure is told at the next poll (a damaged archive or a refused file as the request's error, anything else
        // thrown there); a request given up before that poll has nobody to tell, and its failure is seen here so that
        // it does not surface later as a task's fault that nobody observed.
        keep.ContinueWith(
            static failed => _ = failed.Exception,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        return keep;
    }
}
