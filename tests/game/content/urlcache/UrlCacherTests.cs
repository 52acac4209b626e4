using CorvaneModules.UrlCaching;

namespace Orvelind.Game.Tests;

public sealed class UrlCacherTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("urlcache").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void OnlyFilesOfItsOwnFolderCanBeDeletedAndAQueryNeverEntersTheFileName()
    {
        var cacher = new UrlCacher(Path.Combine(root, "offers"));
        var cached = cacher.GetCachePath("https://host/pictures/sun.png?size=../../x:y*");
        Assert.Equal(".png", Path.GetExtension(cached));
        Assert.Equal(Path.Combine(root, "offers"), Path.GetDirectoryName(cached));
        File.WriteAllText(cached, "sun");

        var outside = Path.Combine(root, "keep.txt");
        File.WriteAllText(outside, "keep");
        Assert.Throws<ArgumentException>(() => cacher.Delete(Path.Combine(root, "offers", "..", "keep.txt")));
        Assert.True(File.Exists(outside));

        cacher.Delete(cached);
        Assert.Empty(cacher.GetAllCached());
    }
}
