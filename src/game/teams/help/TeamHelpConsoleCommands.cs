using CorvaneModules.CorvanePrefs;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Testers' command that marks the team help's one-time explanations, and the teams' own intro, as seen, so that a run
/// about something else is not stopped by one that the team's chat or the garden's rest happens to call for.
/// </summary>
public sealed class TeamHelpConsoleCommands : BaseCommandHandler
{
    private static readonly Dictionary<string, (string Domain, string Key)> Flags = new(StringComparer.Ordinal)
    {
        ["boosters"] = ("TeamChat", TeamBoostersForRureze.BoosterHelpTutorialTriggerFactory.StoredFlagKey),
        ["request"] = ("TeamChat", RequestLevelHelpTutorialTriggerFactory.StoredFlagKey),
        ["play"] = ("TeamChat", PlayLevelHelpTutorialTriggerFactory.StoredFlagKey),
        ["intro"] = ("Team", LevelHelpIntroPlacementRunnable.StoredFlagKey),
        ["teams"] = ("Team", TeamsForRureze.TeamIntroPlacementRunnable.StoredFlagKey),
    };

    [CommandHandler(
        Name = "Teams.MarkSeen",
        Description = "Marks team help explanations and the teams' intro as seen: all, or some of boosters, request, play, intro, teams (joined by commas)"
    )]
    public static void MarkSeen(string which)
    {
        var names = which == "all" ? [.. Flags.Keys] : which.Split(',', StringSplitOptions.TrimEntries);
        foreach (var name in names)
        {
            if (!Flags.TryGetValue(name, out var flag))
            {
                Log($"No team help explanation is called '{name}'; there are {string.Join(", ", Flags.Keys)}.");
                return;
            }
            new PlayerPrefsSignedString(flag.Domain, flag.Key).Save("1");
        }
        Log($"Marked as seen: {string.Join(", ", names)}");
    }
}
