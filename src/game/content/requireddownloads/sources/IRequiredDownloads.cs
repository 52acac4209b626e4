using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>A source of what a chapter still lacks on the device; asking downloads nothing.</summary>
public interface IRequiredDownloads
{
    List<IAssetDownloadRequest> GetDownloadRequests(StorylineChapter chapter);
}

/// <summary>Takes further sources.</summary>
public interface IRequiredDownloadsRepository
{
    void Register(IRequiredDownloads entry);
}

/// <summary>Every source, asked in the order they were registered.</summary>
public sealed class RequiredDownloadsRepository : IRequiredDownloads, IRequiredDownloadsRepository
{
    private readonly List<IRequiredDownloads> sources = [];

    public void Register(IRequiredDownloads entry) => sources.Add(entry);

    public List<IAssetDownloadRequest> GetDownloadRequests(StorylineChapter chapter) =>
        [.. sources.SelectMany(source => source.GetDownloadRequests(chapter))];
}
