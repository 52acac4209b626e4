/*
 * Wraps a map's text ID so that it can key the database cache and form asset names, converting
 * implicitly from and to strings; two identifiers are equal when their IDs match exactly, case
 * included.
 */
namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Names a root level database.</summary>
public readonly record struct MapIdentifier([field: Authored] string? ID)
{
    /// <summary>
    /// Its ID is null, which ToString turns into empty text, so conversion to string never yields
    /// null.
    /// </summary>
    public static readonly MapIdentifier Empty = default;
    public static readonly MapIdentifier Main = "Main";
    public static readonly MapIdentifier Bonus = "Bonus";
    public static readonly MapIdentifier ThemedStory = "ThemedStory";
    public static readonly MapIdentifier ThemedStory2 = "ThemedStory2";
    public static readonly MapIdentifier ThemedStory3 = "ThemedStory3";
    public static readonly MapIdentifier ThemedStory4Early = "ThemedStory4Early";
    public static readonly MapIdentifier ThemedStory4Late = "ThemedStory4Late";

    public static implicit operator MapIdentifier(string? id) => new(id);

    public static implicit operator string(MapIdentifier identifier) => identifier.ToString();

    public override int GetHashCode() => HashCode.Combine(ID);

    public override string ToString() => ID ?? "";
}
