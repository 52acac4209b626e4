using System.Security.Cryptography;
using System.Text;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Storage;
using Orvelind.Engine.Web;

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

    /// <summary>The cached picture, or a blank 1 by 1 one when there is none.</summary>
    Texture LoadTextureFromCache(string url);
}

/// <summary>Makes the cacher of one domain.</summary>
public interface IUrlCacherFactory
{
    IUrlCacher Create(string domain);
}

/// <inheritdoc cref="IUrlCacherFactory"/>
public sealed class UrlCacherFactory : IUrlCacherFactory
{
    public IUrlCacher Create(string domain)
    {
        var root = Path.GetFullPath(Application.CachePath);
        var folder = Path.GetFullPath(Path.Combine(root, domain));
        if (
            domain.Contains(root, StringComparison.Ordinal)
            || !folder.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        )
            throw new ArgumentException($"'{domain}' is not a folder name under the cache.", nameof(domain));
        return new UrlCacher(folder);
    }
}

/// <inheritdoc cref="IUrlCacher"/>
public sealed class UrlCacher(string folder) : IUrlCacher
{
    public bool IsCached(string url) => File.Exists(PathOf(url));

    public IEnumerator Cache(string url, EnumeratorResult<bool> success)
    {
        if (IsCached(url))
        {
            success.value = true;
            yield break;
        }
        using var request = WebRequest.Get(url);
        while (!request.IsDone)
            yield return null;
        if (request.Error is not null || request.StatusCode is < 200 or >= 300)
        {
            Log.Warning(
                "UrlCaching",
                () => $"{url} could not be cached: {request.Error ?? request.StatusCode.ToString()}"
            );
            success.value = false;
            yield break;
        }
        AtomicFile.Write(GetCachePath(url), request.Bytes);
        success.value = true;
    }

    public string GetCachePath(string url)
    {
        Directory.CreateDirectory(folder);
        return PathOf(url);
    }

    public List<string> GetAllCached() => Directory.Exists(folder) ? [.. Directory.GetFiles(folder)] : [];

    /// <summary>Deletes a cached file; a path outside this cacher's folder is refused, whoever named it.</summary>
    public void Delete(string path)
    {
        var full = Path.GetFullPath(path);
        if (!full.StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"'{path}' is not a file of the cache folder.", nameof(path));
        if (File.Exists(full))
            File.Delete(full);
    }

    public Texture LoadTextureFromCache(string url) =>
        (IsCached(url) ? Texture.Decode(File.ReadAllBytes(PathOf(url))) : null) ?? new Texture(1, 1);

    private string PathOf(string url)
    {
        var hash = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(url)));
        var extension = Uri.TryCreate(url, UriKind.Absolute, out var address)
            ? Path.GetExtension(address.AbsolutePath)
            : Path.GetExtension(url);
        return Path.Combine(folder, hash + extension);
    }
}
