/*
 * Parses a dotted version once, in the constructor, and compares versions by their three numbers,
 * while the raw text is kept only for GetRaw. Thus "1.2" equals "1.2.0".
 */
using System.Globalization;

namespace CorvaneModules.SystemInformation;

/// <summary>A version of three parts; a part that is missing or no number is 0.</summary>
public sealed class VersionName : IEquatable<VersionName>
{
    private readonly string version;

    public VersionName(string version)
    {
        this.version = version;
        // Split gives at least one part, even for an empty text, so parts[0] exists. A fourth part
        // is ignored.
        var parts = version.Split('.').Select(ParseComponent).ToList();
        (MajorVersion, MinorVersion, PatchVersion) = (
            parts[0],
            parts.ElementAtOrDefault(1),
            parts.ElementAtOrDefault(2)
        );
    }

    /// <summary>
    /// Setting a part changes the hash code but not the raw text, so leave it alone while the
    /// object is a dictionary key.
    /// </summary>
    public int MajorVersion { get; set; }
    public int MinorVersion { get; set; }
    public int PatchVersion { get; set; }

    /// <summary>
    /// Compared as numbers from left to right, so 1.10.0 is greater than 1.9.5.
    /// </summary>
    private (int, int, int) Parts => (MajorVersion, MinorVersion, PatchVersion);

    /// <summary>
    /// The whole text must be a number in int range: "3b" gives 0, as does an overflow.
    /// </summary>
    public static int ParseComponent(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public bool Equals(VersionName? other) => Parts == other?.Parts;

    public override bool Equals(object? obj) => Equals(obj as VersionName);

    public override int GetHashCode() => Parts.GetHashCode();

    public bool IsGreaterThan(VersionName other) => Parts.CompareTo(other.Parts) > 0;

    public bool IsGreaterThanOrEquals(VersionName other) => Parts.CompareTo(other.Parts) >= 0;

    public string GetRaw() => version;

    public override string ToString() => $"{MajorVersion}.{MinorVersion}.{PatchVersion}";
}
