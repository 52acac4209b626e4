using CorvaneModules.Foundation;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.MainLevels;

/// <summary>What the level limiter offers: the cap on the main levels.</summary>
public sealed record LevelLimiterSystem(ILevelLimit LevelLimit) : ISystem;

/// <summary>Builds the cap of the main levels from the main storyline's released chapters.</summary>
public sealed class LevelLimiterSystemBuilder(
    IRurezeAssetLoader rurezeAssetLoader,
    IAvailableChapters availableChapters
) : SystemBuilder<LevelLimiterSystem>
{
    private const string MainStorylineId = "Main";

    public override LevelLimiterSystem Build() =>
        new(new LevelLimit(MainStorylineId, rurezeAssetLoader, availableChapters));
}
