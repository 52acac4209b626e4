namespace Orvelind.Engine.Storage;

/// <summary>What a load of the preferences found damaged, and what it did about it.</summary>
/// <param name="Restored">Entries whose newest copy was damaged, taken from the copy before it.</param>
/// <param name="Lost">Entries damaged in the newest copy and not sound in the one before, which start anew.</param>
/// <param name="FromEarlierCopy">The newest copy could not be read at all; the game goes on from the one before.</param>
public sealed record PreferenceRepair(int Restored, int Lost, bool FromEarlierCopy)
{
    /// <summary>Both findings, as one that the player has not yet been told of.</summary>
    public PreferenceRepair Add(PreferenceRepair other) =>
        new(Restored + other.Restored, Lost + other.Lost, FromEarlierCopy || other.FromEarlierCopy);

    /// <summary>A short form that an entry of the store can hold.</summary>
    public override string ToString() => $"{Restored} {Lost} {(FromEarlierCopy ? 1 : 0)}";

    /// <summary>Null for a text that <see cref="ToString"/> did not make.</summary>
    public static PreferenceRepair? Parse(string text) =>
        text.Split(' ') is [var restored, var lost, var earlier]
        && int.TryParse(restored, out var restoredCount)
        && int.TryParse(lost, out var lostCount)
        && earlier is "0" or "1"
            ? new(restoredCount, lostCount, earlier == "1")
            : null;
}
