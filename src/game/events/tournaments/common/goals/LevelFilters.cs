using System.Globalization;
using CorvaneModules.GameCore.PlayLevel;
using Match3.Logic;

namespace CorvaneModules.Tournaments;

/// <summary>Passes levels at or after an index.</summary>
public sealed class MinimumLevelIndexFilter(int minimumLevelIndex) : ILevelProxyFilter
{
    public bool LevelPasses(ILevelProxy levelProxy) => levelProxy.Index >= minimumLevelIndex;
}

/// <summary>Passes levels at or before an index.</summary>
public sealed class MaximumLevelIndexFilter(int maximumLevelIndex) : ILevelProxyFilter
{
    public bool LevelPasses(ILevelProxy levelProxy) => levelProxy.Index <= maximumLevelIndex;
}

/// <summary>Passes levels that teach nothing: a tournament replays levels the player knows.</summary>
public sealed class LevelIsNotTutorialFilter : ILevelAssetFilter
{
    public bool LevelPasses(LevelCollectionEntry levelCollectionEntry) =>
        levelCollectionEntry is Level { HasTutorial: false };
}

/// <summary>
/// Passes levels whose refill brings pieces of a colour, so that a goal of that colour can be met there. The kind is
/// kept for the goal's sake; the refill's colour alone decides.
/// </summary>
public sealed class LevelSpawnsEntityWithColorFilter(string entityId, Colorable.ColorType color) : ILevelAssetFilter
{
    public string EntityId { get; } = entityId;

    public bool LevelPasses(LevelCollectionEntry levelCollectionEntry)
    {
        if (levelCollectionEntry is not Level level)
            return false;
        var wanted = "\"Color\":" + ((int)color).ToString(CultureInfo.InvariantCulture);
        return level.defaultSpawnTypes.Exists(spawn => Spawns(spawn, wanted))
            || level.additionalSpawnTypes.Exists(spawn => Spawns(spawn, wanted));
    }

    private static bool Spawns(Level.SpawnType spawn, string wanted)
    {
        var data = spawn.type.Data ?? "";
        // "Color":1 must not pass for "Color":12, were there ever so many colours.
        for (
            var at = data.IndexOf(wanted, StringComparison.Ordinal);
            at >= 0;
            at = data.IndexOf(wanted, at + 1, StringComparison.Ordinal)
        )
            if (at + wanted.Length == data.Length || !char.IsAsciiDigit(data[at + wanted.Length]))
                return true;
        return false;
    }
}
