namespace Orvelind.Service;

/// <summary>One invented competitor of a bucket: who it is and the moments of its wins with the score after each.</summary>
/// <param name="WinTimes">Unix seconds, rising.</param>
/// <param name="Totals">The score right after the win at the same index.</param>
internal sealed record RivalTimeline(
    string ProfileId,
    string Name,
    string Avatar,
    string Frame,
    string Country,
    string Archetype,
    long[] WinTimes,
    int[] Totals
)
{
    /// <summary>The sum of the wins strictly before the moment.</summary>
    public int ScoreAt(long moment)
    {
        var index = Array.BinarySearch(WinTimes, moment);
        var before = index >= 0 ? FirstAt(index) : ~index;
        return before == 0 ? 0 : Totals[before - 1];
    }

    // Wins may share a second; a win at the moment itself is not yet counted.
    private int FirstAt(int index)
    {
        while (index > 0 && WinTimes[index - 1] == WinTimes[index])
            index--;
        return index;
    }

    /// <summary>The profile as the tournament's replies show competitors, under the name it is shown by.</summary>
    public JsonObject Profile(string shownName) =>
        new()
        {
            ["_id"] = ProfileId,
            ["userName"] = shownName,
            ["country"] = Country,
            ["publicData"] = new JsonObject(),
            ["userId"] = "",
            ["deviceId"] = "",
            ["avatar"] = new JsonObject
            {
                ["type"] = "game",
                ["value"] = Avatar,
                ["features"] = new JsonObject { ["frame"] = Frame },
            },
        };
}
