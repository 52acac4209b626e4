using CorvaneModules.GameCore.StreamingAssets;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeStory;

/// <summary>One chapter's downloadable icons.</summary>
public interface IStreamingTaskIcons
{
    event Action<bool> AssetChanged;

    string Name { get; }

    bool IsLoaded();
    void StartDownload();
    bool Load();
    void Unload();
    Texture? GetIconForTask(ITaskInfo task);
}

/// <summary>Makes the wrapper of a chapter's icon asset.</summary>
public interface IStreamingTaskIconsFactory
{
    IStreamingTaskIcons Build(IStreamingAsset streamingAsset);
}

/// <inheritdoc cref="IStreamingTaskIconsFactory"/>
public sealed class StreamingTaskIconsFactory : IStreamingTaskIconsFactory
{
    public IStreamingTaskIcons Build(IStreamingAsset streamingAsset) => new StreamingTaskIcons(streamingAsset);
}

/// <inheritdoc cref="IStreamingTaskIcons"/>
public sealed class StreamingTaskIcons : IStreamingTaskIcons
{
    private readonly IStreamingAsset streamingAsset;

    public StreamingTaskIcons(IStreamingAsset streamingAsset)
    {
        this.streamingAsset = streamingAsset;
        // Added to the handlers already there, since the asset's callback is a single slot that others may use.
        streamingAsset.AssetChanged += () => AssetChanged(IsLoaded());
    }

    public event Action<bool> AssetChanged = delegate { };

    public string Name => streamingAsset.Source.Guid;

    public bool IsLoaded() => streamingAsset.Asset != null;

    public void StartDownload() => streamingAsset.StartDownload();

    public bool Load()
    {
        streamingAsset.Load();
        return IsLoaded();
    }

    public void Unload() => streamingAsset.Unload();

    public Texture? GetIconForTask(ITaskInfo task) =>
        IsLoaded() ? (streamingAsset.Asset as TaskIconsForChapter)?.GetIconForTask(task) : null;
}
