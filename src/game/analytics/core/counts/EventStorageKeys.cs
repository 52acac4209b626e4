/*
 * Joins the five values an event is counted under into one text key, and splits that key again.
 */
using System.Globalization;

namespace CorvaneModules.Analytics.Verification;

/// <summary>What an event is counted under.</summary>
public sealed record EventStorageKeys(
    string EventSchemaHash,
    string EventName,
    int VersionCode,
    string VersionName,
    string Date
)
{
    public static EventStorageKeys Parse(string key)
    {
        // Fields are read by position, so none may contain '|'; "|start|12|1.2|..." yields an
        // empty hash.
        var fields = key.Split('|');
        return new(fields[0], fields[1], int.Parse(fields[2], CultureInfo.InvariantCulture), fields[3], fields[4]);
    }

    public override string ToString() =>
        FormattableString.Invariant($"{EventSchemaHash}|{EventName}|{VersionCode}|{VersionName}|{Date}");
}
