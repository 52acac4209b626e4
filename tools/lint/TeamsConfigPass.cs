using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// The teams' section, held to what the team screens and the helps do with it: the team button shown no later than a
/// player may join, a name of at least one letter, a request for some lives, booster tiers that need more helps one
/// after the other for some minutes each (the help booster finds its tier by walking them), and help boosters that
/// the inventory knows, each an amount.
/// </summary>
public sealed class TeamsConfigPass : ILintPass
{
    public const string Section = "Teams.config.yaml";

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var items = KnownItems.Of(build);
        foreach (var document in ConfigFiles.Read(build, Section))
            Check(build, document, items);
    }

    private static void Check(ContentBuild build, Node teams, HashSet<string>? items)
    {
        if (
            teams["Available Level"] is { IsNull: false } available
            && teams["Unlocked Level"] is { IsNull: false } unlocked
            && unlocked.Integer < available.Integer
        )
            build.Report(
                unlocked.At,
                $"teams unlock at level {unlocked.Integer}, before their button shows at {available.Integer}"
            );
        if (teams["Minimum Team Name Length"] is { IsNull: false } length && length.Integer < 1)
            build.Report(length.At, "a team name of no letters is no name; ask for at least one");
        if (teams["Request Lives Count"] is { IsNull: false } lives && lives.Integer < 1)
            build.Report(lives.At, "a request for no lives gives a teammate nothing to send");

        var previous = 0;
        foreach (var tier in teams["BoosterTiers"]?.Items ?? [])
        {
            if (tier["Helps"] is { IsNull: false } helps)
            {
                if (helps.Integer <= previous)
                    build.Report(helps.At, "each booster tier needs more helps than the one before it");
                previous = helps.Integer;
            }
            if (tier["Duration"] is { IsNull: false } duration && duration.Integer <= 0)
                build.Report(duration.At, "a booster tier of no minutes gives the boosters for no time");
        }
        if (teams["Enable Boosters Help Requests"]?.Flag == true && (teams["HelpBoosters"]?.Items.Count ?? 0) == 0)
            build.Report(teams.At, "booster help requests are on, and no help booster is named");
        KnownItems.CheckRewards(build, teams["HelpBoosters"]?.Items ?? [], items);
    }
}
