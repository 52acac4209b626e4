using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.UrlCaching;

/// <summary>Keeps files from web addresses in one folder of the cache, named by the MD5 of their address.</summary>
public interface IUrlCacher
{
    bool IsCached(string url);

    /// <summary>True at once when cached; otherwise downloads and stores the file.</summary>
    IEnumerator Cache(string url, EnumeratorResult<bool> success);

    string GetCachePath(string url);

    /// <summary>The full path of every cached file; empty when the folder is missing.</summary>
    List<string> GetAllCached();

    void Delete(string path);

    /// <summary>
    /// The cached picture, or a blank 1 by 1 one when there is none. Its pixels are decoded when they are first needed,
    /// as a window does on its upload, off the game's thread for a large one.
    /// </summary>
    Texture LoadTextureFromCache(string url);
}

/// <summary>Makes the cacher of one domain.</summary>
public interface IUrlCacherFactory
{
    /// <summary>A cacher in the factory's default domain; nothing, and a client error, without one.</summary>
    IUrlCacher? Create();

    IUrlCacher Create(string domain);
}

/// <inheritdoc cref="IUrlCacherFactory"/>
public sealed class UrlCacherFactory(IAnalytics? analytics = null, string? defaultDomain = null) : IUrlCacherFactory
{
    private readonly IFileSystem fileSystem = new FileSystem();
    private readonly IWWWFactory webFactory = new WWWFactory();

    public IUrlCacher? Create()
    {
        if (!string.IsNullOrEmpty(defaultDomain))
            return Create(defaultDomain);
        analytics?.LogEvent(new ClientErrorEvent("UrlCacherFactoryNoDomain", Environment.StackTrace));
        return null;
    }

    public IUrlCacher Create(string domain)
    {
        var root = Path.GetFullPath(Application.CachePath);
        var folder = Path.GetFullPath(Path.Combine(root, domain));
        if (
            domain.Contains(root, StringComparison.Ordinal)
            || !folder.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        )
            throw new ArgumentException($"'{domain}' is not a folder name under the cache.", nameof(domain));
        return new UrlCacher(folder, new AnalyticsReporter(analytics, domain), fileSystem, webFactory);
    }
}

/// <inheritdoc cref="IUrlCacher"/>
public sealed class UrlCacher(
    string folder,
    IAnalyticsReporter? reporter = null,
    IFileSystem? fileSystem = null,
    IWWWFactory? webFactory = null
) : IUrlCacher
{
    private readonly IAnalyticsReporter reporter = reporter ?? new AnalyticsReporter(null, "");
    private readonly IFileSystem files = fileSystem ?? new FileSystem();
    private readonly IWWWFactory web = webFactory ?? new WWWFactory();

    // Shared by every cacher, as two of one domain write into the same folder.
    private static readonly Lock Writing = new();

    // Each address's file name, worked out once: every analytics event asks whether each running instance's files
    // are cached, which hashed and parsed each address again, a dozen times in a frame that starts a few events.
    private readonly ConcurrentDictionary<string, string> paths = new(StringComparer.Ordinal);

    // A folder that is not there holds no file, so asking makes none.
    public bool IsCached(string url) => files.FileExists(PathOf(url));

    public IEnumerator Cache(string url, EnumeratorResult<bool> success)
    {
        if (IsCached(url))
        {
            success.value = true;
            yield break;
        }
        yield return Download(url, success);
    }

    private IEnumerator Download(string url, EnumeratorResult<bool> success)
    {
        success.value = false;
        if (!UrlInfo.IsValid(url))
        {
            reporter.ReportUrlCachingError(url, "IsValidUrl error", "URL not using HTTPS!", null);
            yield break;
        }
        reporter.ReportUrlCachingStarted(url);
        var request = web.CreateWWW(url);
        // A caller that stops waiting stops this routine, which runs no finally, and nobody would write the file.
        yield return new Fiber.OnExit(request.Dispose);
        yield return request.WaitForCompletion();
        if (!string.IsNullOrEmpty(request.Error))
        {
            reporter.ReportUrlCachingError(url, "WWW Request error", request.Error, null);
            yield break;
        }
        if (request.Bytes is not { } body)
        {
            reporter.ReportUrlCachingError(url, "WWW Request error", "File is null", null);
            yield break;
        }
        reporter.ReportUrlCachingCompleted(url, body.Length);
        reporter.ReportUrlCachingWriteAllBytesStarted(url);
        var writing = Write(GetCachePath(url), body);
        while (!writing.IsCompleted)
            yield return null;
        if (writing.Result is { } fault)
        {
            if (fault is not (IOException or UnauthorizedAccessException))
                ExceptionDispatchInfo.Throw(fault);
            reporter.ReportUrlCachingError(url, "WriteAllBytes error", "Failed to write file to disk", fault);
            yield break;
        }
        reporter.ReportUrlCachingWriteAllBytesCompleted(url);
        success.value = true;
    }

    /// <summary>
    /// Writes on the thread pool, as forcing a file to the disk holds its thread for tens of milliseconds, which the
    /// game's frame must not wait for; gives what went wrong, if anything, so that a routine abandoned meanwhile
    /// leaves no failed task behind. Whole or not at all: a file cut off by a full disk or a crash must not count as
    /// cached. One write at a time, as two downloads of one address would share a draft. Tracked as the game's
    /// background work, so that a host on a stepped clock lets it finish rather than racing past it.
    /// </summary>
    private Task<Exception?> Write(string path, byte[] body) =>
        BackgroundWork.Track(
            Task.Run(() =>
            {
                try
                {
                    lock (Writing)
                        files.WriteAllBytes(path, body);
                    return null;
                }
                catch (Exception fault)
                {
                    return fault;
                }
            })
        );

    public string GetCachePath(string url)
    {
        if (!files.DirectoryExists(folder))
            files.CreateDirectory(folder);
        return PathOf(url);
    }

    public List<string> GetAllCached() => Directory.Exists(folder) ? [.. Directory.GetFiles(folder)] : [];

    /// <summary>Deletes a cached file; a path outside this cacher's folder is refused, whoever named it.</summary>
    public void Delete(string path)
    {
        var full = Path.GetFullPath(path);
        if (!full.StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"'{path}' is not a file of the cache folder.", nameof(path));
        if (files.FileExists(full))
            files.DeleteFile(full);
    }

    public Texture LoadTextureFromCache(string url)
    {
        if (!IsCached(url))
            return new Texture(1, 1);
        // Only the header is read here: decoding an offer's picture took 3 to 4 ms of the frame that opens its view.
        var file = files.ReadAllBytes(PathOf(url));
        return Rendering.Images.SizeOf(file) is var (width, height)
            ? Texture.FromFile(width, height, file)
            : new Texture(1, 1);
    }

    private string PathOf(string url) => paths.GetOrAdd(url, NameInFolder, folder);

    private static string NameInFolder(string url, string folder)
    {
        var hash = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(url)));
        return Path.Combine(folder, hash + UrlInfo.GetFileExtension(url));
    }
}
