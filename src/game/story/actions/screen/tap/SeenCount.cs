using System.Globalization;
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.RurezeActions;

/// <summary>How often this device has shown a story view, which decides when its hint hand stops appearing.</summary>
public sealed class SeenCount(string domain, string key)
{
    private readonly PlayerPrefsSignedString slot = new(domain, key);

    /// <summary>A count that is missing, fails its signature or does not parse reads as 0.</summary>
    public int Get() =>
        slot.Exists()
        && int.TryParse(slot.Load(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seen)
        && seen >= 0
            ? seen
            : 0;

    public void Increment(int seen) => slot.Save((seen + 1).ToString(CultureInfo.InvariantCulture));
}
