/*
 * Carries one backed-up state with its status and date; the date arrives as text and is parsed
 * anew at each read, with DateTime.MinValue standing for no usable date.
 */
using System.Globalization;

namespace CorvaneModules.UserSupport.Model;

/// <summary>A game state that support offers to restore.</summary>
public sealed class Backup
{
    public const string PENDING = "pending";
    public const string APPLIED = "applied";
    public const string DISMISSED = "dismissed";

    [JsonSerializable("state")]
    public string? State { get; set; }

    /// <summary>The backed-up game state as JSON text, handed on unchanged.</summary>
    [JsonSerializable("data")]
    public string? Data { get; set; }

    [JsonSerializable("lastModified")]
    public string? LastModifiedAsString { get; set; }

    /// <summary>
    /// Missing, empty and unreadable text all give MinValue instead of an exception; parsing
    /// follows the current culture.
    /// </summary>
    public DateTime LastModified =>
        string.IsNullOrEmpty(LastModifiedAsString) ? DateTime.MinValue
        : DateTime.TryParse(LastModifiedAsString, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date
        : DateTime.MinValue;

    /// <summary>
    /// MinValue becomes an empty string, so a missing date is not displayed as one in year 1.
    /// </summary>
    public string GetPrettyFormattedDate() =>
        LastModified == DateTime.MinValue
            ? ""
            : LastModified.ToString("dddd, dd MMMM yyyy", CultureInfo.CurrentCulture);
}
