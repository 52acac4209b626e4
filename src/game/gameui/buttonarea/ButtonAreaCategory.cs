/*
 * Wraps the string id that groups buttons, as a value type whose equality is that of the id, case
 * included, so "Lives" and "lives" are two categories.
 */
namespace Corvane.GameCore.ButtonArea;

/// <summary>The kind of button that an area hosts.</summary>
public readonly record struct ButtonAreaCategory([field: Authored] string ID)
{
    /// <summary>For buttons that show only in areas that name their template.</summary>
    public const string None = "";

    public const string TopRight = "TopRight";
    public const string PreGameBoosters = "PreGameBoosters";
    public const string InGameBoosters = "InGameBoosters";
    public const string AllBoosters = "AllBoosters";
    public const string Lives = "Lives";
    public const string Coins = "Coins";
    public const string Stars = "Stars";
    public const string MainLevel = "MainLevel";
    public const string Tasks = "Tasks";
    public const string Features = "Features";
    public const string MapLeft = "MapLeft";
    public const string Settings = "Settings";
    public const string LevelStartFeatures = "LevelStartFeatures";
    public const string SpecialOffers = "SpecialOffers";
    public const string ThemedStars = "ThemedStars";
    public const string ThemedPlayLevel = "ThemedPlayLevel";

    /// <summary>
    /// Lets ButtonHandler hand its string parameter, whose default must be a compile-time constant
    /// and so cannot be this struct, to RegisterButton, which takes a category.
    /// </summary>
    public static implicit operator ButtonAreaCategory(string id) => new(id);

    public static implicit operator string(ButtonAreaCategory category) => category.ID;

    /// <summary>
    /// Without this, a record struct would print its type name and property around the id.
    /// </summary>
    public override string ToString() => ID;
}
