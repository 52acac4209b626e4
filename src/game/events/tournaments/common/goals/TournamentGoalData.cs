using Match3.Logic;

namespace CorvaneModules.Tournaments;

/// <summary>
/// A tournament's goal string read apart: a category word, a piece kind and an optional colour, joined by hyphens, as
/// in "Collect-Cookie" or "Collect-Cookie-Orange". "Collect" alone (exactly so) collects; every other word counts the
/// power pieces.
/// </summary>
public sealed class TournamentGoalData
{
    public const string CollectWord = "Collect";

    /// <summary>The colour that the art calls orange is the simulation's second colour.</summary>
    public const string OrangeVisualName = "Orange";

    /// <exception cref="FormatException">The colour part names no colour; such a goal could never be met.</exception>
    public TournamentGoalData(string goalString)
    {
        var parts = goalString.Split('-');
        GoalCategory =
            parts[0] == CollectWord ? TournamentLevelGoalCategory.Collect : TournamentLevelGoalCategory.PowerPieces;
        if (parts.Length < 2)
            return;
        EntityID = parts[1];
        RequireColorMatch = parts.Length > 2;
        if (!RequireColorMatch)
            return;
        ColorVisualName = parts[2];
        ColorType =
            ParseColor(parts[2])
            ?? throw new FormatException($"Unknown colour in the goal \"{goalString}\": {parts[2]}");
    }

    public TournamentLevelGoalCategory GoalCategory { get; }

    public string? EntityID { get; }

    public bool RequireColorMatch { get; }

    /// <summary>The colour as the goal string writes it; the objective's sprite is named after it.</summary>
    public string? ColorVisualName { get; }

    public Colorable.ColorType ColorType { get; }

    /// <summary>Reads a goal string, or gives none for one whose colour is unknown.</summary>
    public static TournamentGoalData? TryParse(string? goalString)
    {
        if (goalString is null)
            return null;
        try
        {
            return new TournamentGoalData(goalString);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static Colorable.ColorType? ParseColor(string name)
    {
        if (name == OrangeVisualName)
            return Colorable.ColorType.Green;
        // Only the names as written: a number or a different case is not a colour of the art. Asked through the
        // enum's type, whose code is compiled ahead: the generic forms compile for the enum at their first call, in
        // the frame that first shows a goal (four methods).
        return Enum.IsDefined(typeof(Colorable.ColorType), name)
            ? (Colorable.ColorType)Enum.Parse(typeof(Colorable.ColorType), name)
            : null;
    }
}
