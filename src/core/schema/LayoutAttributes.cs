/*
 * Two attributes that carry layout choices for a property: the format of an array and the width of
 * a field. They only store the value given.
 */
namespace ConfigSchema;

/// <summary>How the form lays out an array.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ArrayFormatAttribute(ArrayFormatAttribute.ArrayFormat format) : Attribute
{
    public enum ArrayFormat
    {
        tabs,
        table,
    }

    public ArrayFormat Format => format;
}

/// <summary>The width of a field, in twelfths of the form.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class GridColumnsAttribute(GridColumnsAttribute.ElementWidth value) : Attribute
{
    /// <summary>
    /// Counting starts at 1, so each number equals its twelfths: SIX_TWELFTH is 6.
    /// </summary>
    public enum ElementWidth
    {
        ONE_TWELFTH = 1,
        TWO_TWELFTH,
        THREE_TWELFTH,
        FOUR_TWELFTH,
        FIVE_TWELFTH,
        SIX_TWELFTH,
        SEVEN_TWELFTH,
        EIGHT_TWELFTH,
        NINE_TWELFTH,
        TEN_TWELFTH,
        ELEVEN_TWELFTH,
        TWELVE_TWELFTH,
        /// <summary>
        /// From here on the names are aliases: QUARTER and THREE_TWELFTH are both 3, so a switch
        /// cannot have a case for each.
        /// </summary>
        QUARTER = THREE_TWELFTH,
        THIRD = FOUR_TWELFTH,
        HALF = SIX_TWELFTH,
        FULL = TWELVE_TWELFTH,
    }

    public ElementWidth Value => value;
}
