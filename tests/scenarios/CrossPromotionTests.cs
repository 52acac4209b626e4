using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>
/// A new player of the ads test's control group, with the defaults alone, is offered the sister games' video after a
/// win from the tenth level. The service draws the group from the id of the record that it makes for a new device,
/// which a drive draws from its seed, so the script starts on new profiles with one seed after another until one falls
/// in the control group: each other start ends at the line that waits for that group.
/// </summary>
public sealed class CrossPromotionTests
{
    private const int MostProfiles = 10;
    private const string OptionsPrefix = "# options:";
    private const string ControlGroupMissed = "'A/B test activated: ads (cross-promotion)'";

    [Fact]
    public async Task ANewPlayerOfTheControlGroupDoublesAWinsCoinsWithASisterGamesVideo()
    {
        var script = Path.Combine(
            ContentOptions.Repository.Root,
            "tests",
            "scenarios",
            "cross-promotion",
            "control-group-defaults.drive"
        );
        // Its options name the device, whose identifier fixes the ad server's draws of "no fill" for the script's day.
        var options = File.ReadLines(script)
            .Where(line => line.StartsWith(OptionsPrefix, StringComparison.Ordinal))
            .SelectMany(line => line[OptionsPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        var outcome = new Outcome(-1, "Not played.");
        for (var profile = 1; profile <= MostProfiles; profile++)
        {
            using var place = await Turns.Take();
            using var driver = ChildProcess.Tools(["drive", script, "--seed", $"{profile}", .. options]);
            outcome = await driver.Finish(20);
            if (!outcome.Output.Contains(ControlGroupMissed, StringComparison.Ordinal))
                break;
        }
        outcome.AssertSuccess();
    }
}
