using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.Foundation;

namespace CorvaneModules.VideoForRureze;

/// <summary>What the video module offers the rest of the game.</summary>
public sealed record VideoForRurezeSystem(IMapActionPlayVideoLogicFactory LogicFactory) : ISystem;

/// <summary>Builds the video module once, at boot.</summary>
public sealed class VideoForRurezeSystemBuilder(
    string gameId,
    BriskUi.IUIViewManager viewManager,
    IAudioToggle audioToggle,
    string baseUrl = VideoForRurezeSystemBuilder.DefaultBaseUrl
) : SystemBuilder<VideoForRurezeSystem>
{
    /// <summary>Where the content network keeps videos; each game has a folder of its own below it.</summary>
    public const string DefaultBaseUrl = "https://cdn.orvelind.localhost/videos";

    public override VideoForRurezeSystem Build()
    {
        var viewFactory = new PlayVideoViewFactory(new AssetModel(), viewManager);
        var playerFactory = new VideoWithSubtitlesPlayerFactory(new VideoUrlGetter(baseUrl, gameId));
        return new(new MapActionPlayVideoLogicFactory(viewFactory, playerFactory, audioToggle));
    }
}
