using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.ExternalAssets;
using CorvaneModules.Foundation;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Puts each level database in a bundle named after its map.</summary>
public sealed class LevelAssetGroupClient : IAssetGroupClient
{
    public const string Group = "Levels";

    public string GroupId => Group;

    public int CodeCompatibilityVersion => 1;

    public string GetAssetBundleIdFromAssetId(string assetName) => LevelDatabase.GetMapIdentifier(assetName);
}

/// <summary>What the level databases offer to other modules.</summary>
public sealed record LevelDatabaseSystem(LevelDatabaseCollection LevelDatabaseCollection) : ISystem;

/// <summary>Builds the collection of level databases over their asset group.</summary>
public sealed class LevelDatabaseSystemBuilder(IAnalytics analytics, IAssetLocatorFactory assetLocatorFactory)
    : SystemBuilder<LevelDatabaseSystem>
{
    public override LevelDatabaseSystem Build() =>
        new(
            new LevelDatabaseCollection(
                analytics,
                assetLocatorFactory.CreateLocatorForAssetGroup(LevelAssetGroupClient.Group)
            )
        );
}
