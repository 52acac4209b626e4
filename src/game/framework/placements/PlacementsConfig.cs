using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Placements;

/// <summary>Marks a member of the section as the configuration of the placement of the same name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PlacementConfigBindingAttribute : Attribute;

/// <summary>What runs at each placement, in which order and within which limits.</summary>
[ConfigProvider("Placements")]
public sealed class PlacementsConfig
{
    [JsonSerializable("MapIdle"), PlacementConfigBinding, Description("Invoked on entering the map")]
    public PlacementConfigData? MapIdle { get; set; }

    [JsonSerializable("LevelStartShown"), PlacementConfigBinding]
    [Description("Invoked when the level start view appears")]
    public PlacementConfigData? LevelStartShown { get; set; }

    /// <summary>
    /// The section with each follower that no placement lists placed after the runnable it follows, wherever that
    /// runnable is listed, enabled and of its category as that entry is; the section itself when none is left out.
    /// </summary>
    public PlacementsConfig Following(IReadOnlyCollection<ConfigFollower> followers)
    {
        var listed = new[] { MapIdle, LevelStartShown }
            .OfType<PlacementConfigData>()
            .SelectMany(placement => placement.UnskippableRunnables.Concat(placement.SkippableRunnables))
            .Select(entry => entry.ID)
            .ToHashSet(StringComparer.Ordinal);
        if (followers.All(follower => listed.Contains(follower.Id)))
            return this;
        return new()
        {
            MapIdle = MapIdle?.Following(followers, listed),
            LevelStartShown = LevelStartShown?.Following(followers, listed),
        };
    }
}
