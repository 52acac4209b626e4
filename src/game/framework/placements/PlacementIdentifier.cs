namespace CorvaneModules.Placements;

/// <summary>A point in the game's flow at which features get a turn to show something.</summary>
public class PlacementIdentifier(string id)
{
    public static readonly BreakablePlacementIdentifier MapIdle = new(nameof(MapIdle));
    public static readonly NonBreakablePlacementIdentifier LevelStartShown = new(nameof(LevelStartShown));

    /// <summary>Also the name of the placement's member of <see cref="PlacementsConfig"/>.</summary>
    public string ID => id;
}

/// <summary>A placement at which a runnable may ask the caller's flow to stop.</summary>
public sealed class BreakablePlacementIdentifier(string id) : PlacementIdentifier(id);

/// <summary>A placement after which the caller's flow always goes on.</summary>
public sealed class NonBreakablePlacementIdentifier(string id) : PlacementIdentifier(id);

/// <summary>Lists every placement, in declaration order.</summary>
public interface IPlacementEnumerator
{
    IEnumerable<PlacementIdentifier> GetPlacements();
}

/// <inheritdoc/>
public sealed class PlacementEnumerator : IPlacementEnumerator
{
    public IEnumerable<PlacementIdentifier> GetPlacements() =>
        [PlacementIdentifier.MapIdle, PlacementIdentifier.LevelStartShown];
}
