/*
 * Fixes the keys that an event record may use and turns times into Unix seconds. The slot table
 * feeds both the list of numbered names and the numbering of a class's parameters, so a parameter
 * beyond its type's count gets a name missing from the list and its definition fails.
 */
namespace CorvaneModules.Analytics;

// The columns of the collector's table: a record can hold no other keys.
public sealed partial class CorvaneAnalytics
{
    internal static readonly (Type ValueType, string Prefix, int Count)[] Slots =
    [
        (typeof(int), "i_param", 100),
        (typeof(double), "f_param", 50),
        (typeof(bool), "b_param", 50),
        (typeof(DateTime), "ts_param", 50),
        (typeof(string), "s_param", 100),
    ];

    /// <summary>
    /// These names enter every schema hash in this order, so adding, renaming or moving one changes
    /// all the hashes.
    /// </summary>
    private static readonly string[] validDefaultEventParamNames =
    [
        "eventName",
        "eventTimestamp",
        "userId",
        "sessionId",
        "platform",
        "versionName",
        "versionCode",
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so Slots must stay above this. The numbers start
    /// at 1: i_param1 to i_param100 and so on, 350 names in all.
    /// </summary>
    private static readonly string[] validEventParamNames =
    [
        .. Slots.SelectMany(slot => Enumerable.Range(1, slot.Count).Select(number => slot.Prefix + number)),
    ];

    public static IReadOnlyList<string> GetValidDefaultEventParamNames() => validDefaultEventParamNames;

    public static IReadOnlyList<string> GetValidEventParamNames() => validEventParamNames;

    public static double GetCurrentTimestamp() => DateTimeToUnixEpoch(Clock.UtcNow);

    /// <summary>
    /// The subtraction ignores the kind of the DateTime, so pass UTC; 1500 ms after the epoch gives
    /// 1.5.
    /// </summary>
    public static double DateTimeToUnixEpoch(DateTime dateTime) =>
        (dateTime - DateTime.UnixEpoch).TotalMilliseconds / 1000;
}
