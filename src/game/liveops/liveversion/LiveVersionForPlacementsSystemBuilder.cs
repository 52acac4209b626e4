using CorvaneModules.Foundation;
using CorvaneModules.LiveVersion;
using CorvaneModules.Placements;
using IAssetModel = CorvaneModules.LiveVersion.IAssetModel;

namespace CorvaneModules.LiveVersionManagerForPlacements;

/// <summary>The prompt's registration offers nothing to other modules.</summary>
public sealed record LiveVersionForPlacementsSystem : ISystem;

/// <summary>Registers the update prompt with the placements, which place it by its id.</summary>
public sealed class LiveVersionForPlacementsSystemBuilder(
    ILiveVersionManager liveVersionManager,
    IAssetModel assetModel,
    IPlacementRunnableRegistry registry,
    IApplicationLifeCycleEvents applicationLifeCycleEvents
) : SystemBuilder<LiveVersionForPlacementsSystem>
{
    public override LiveVersionForPlacementsSystem Build()
    {
        registry.RegisterRunnable(
            new LiveVersionUpdatePlacementRunnable(liveVersionManager, assetModel, applicationLifeCycleEvents)
        );
        return new();
    }
}
