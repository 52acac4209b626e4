using System.CommandLine;
using System.CommandLine.Parsing;
using Orvelind.Engine.Web;

namespace Orvelind.Desktop;

/// <summary>What the command line says about a run of the game.</summary>
/// <param name="Profile">The folder of saves; null for the player's own.</param>
/// <param name="Service">The address of the game service, "off" for none, or null to run it in this process.</param>
public sealed record LaunchOptions(string? Profile = null, string? Service = null, Vector2Int? Size = null)
{
    public const string ServiceOff = "off";

    private const int LongestSide = 8192;

    private static readonly Option<string?> ProfileOption = new("--profile")
    {
        Description = "The folder that holds the saves.",
        HelpName = "DIR",
    };

    private static readonly Option<string?> ServiceOption = new("--service")
    {
        Description = "The game service to use in place of the built-in one.",
        HelpName = "URL|off",
        CustomParser = ParseService,
    };

    public static Option<Vector2Int?> SizeOption { get; } =
        new("--size")
        {
            Description = "The size of the screen, such as 540x960.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };

    /// <summary>
    /// Makes the built-in service's ids of profiles and teams' records, which seed what its invented players do; null
    /// draws them at random. A driven game hands one that follows from its seed.
    /// </summary>
    public Func<string>? ServiceRecordIds { get; init; }

    /// <summary>Those of the running game, for the start-up hooks.</summary>
    public static LaunchOptions Current { get; internal set; } = new();

    public static void AddTo(Command command)
    {
        command.Options.Add(ProfileOption);
        command.Options.Add(ServiceOption);
        command.Options.Add(SizeOption);
    }

    public static LaunchOptions From(ParseResult parsed) =>
        new(parsed.GetValue(ProfileOption), parsed.GetValue(ServiceOption), parsed.GetValue(SizeOption));

    /// <summary>Reads "540x960"; null when the text is not such a size.</summary>
    public static Vector2Int? ReadSize(string text) =>
        text.Split('x') is [var first, var second]
        && int.TryParse(first, out var width)
        && int.TryParse(second, out var height)
        && (width, height) is (> 0 and <= LongestSide, > 0 and <= LongestSide)
            ? new Vector2Int(width, height)
            : null;

    private static Vector2Int? ParseSize(ArgumentResult argument)
    {
        var size = ReadSize(argument.Tokens[0].Value);
        if (size is null)
            argument.AddError($"--size takes a width and a height from 1 to {LongestSide}, such as 540x960.");
        return size;
    }

    private static string ParseService(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text != ServiceOff && PinnedServer.Parse(text) is null)
            argument.AddError(
                $"--service takes '{ServiceOff}' or the address that the service prints: https://HOST:PORT/#FINGERPRINT."
            );
        return text;
    }
}
