/*
 * Turns the command line into settings, takes the pictures and writes them as one PNG. Describe
 * declares the options and, once the built content is mounted, calls Run. Run opens a headless
 * host and the published bundles, expands the patterns into names, has a Photographer shoot each,
 * and lets ContactSheet lay out the results. Errors travel through EngineLog: a listener in Run
 * prints them and makes the exit code 1, though whatever could be drawn is still saved.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO.Enumeration;
using Orvelind.Desktop;
using Orvelind.Engine.Graphics;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Preview;

/// <summary><c>./dev preview</c>: draws pieces of content into a picture file, through the game's own renderer.</summary>
public sealed class PreviewCommand : IDevCommand
{
    private const int MostFrames = 120;
    private const int LongestSideAmongMany = 520;

    public Command Describe()
    {
        var names = new Argument<string[]>("NAME")
        {
            Description = "What to draw, side by side; * in a path stands for any text.",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = new Option<string>("--output", "-o") { Description = "The PNG file to write.", Required = true };
        var frames = new Option<int>("--frames")
        {
            Description = "Draws a strip over time.",
            DefaultValueFactory = _ => 1,
        };
        var seconds = new Option<float?>("--seconds") { Description = "The time of the last frame." };
        var background = new Option<Color?>("--background")
        {
            Description = "Such as '#FFF4DC'.",
            CustomParser = ParseColor,
        };
        var command = new Command("preview", "Draws templates, pictures, atlases and whatever else has a previewer.")
        {
            names,
            output,
            frames,
            seconds,
            LaunchOptions.SizeOption,
            background,
        };
        command.SetAction(parsed =>
        {
            var count = Math.Clamp(parsed.GetValue(frames), 1, MostFrames);
            var settings = new PreviewSettings(
                count,
                parsed.GetValue(LaunchOptions.SizeOption),
                parsed.GetValue(seconds)
            );
            // Without the option, the background that PreviewSettings sets by itself stays.
            settings = settings with { Background = parsed.GetValue(background) ?? settings.Background };
            try
            {
                return BuiltContent.TryMount()
                    ? Run(parsed.GetRequiredValue(names), parsed.GetRequiredValue(output), settings)
                    : 1;
            }
            catch (DisplayException problem)
            {
                Console.Error.WriteLine(problem.Message);
                return 1;
            }
        });
        return command;
    }

    private static int Run(string[] patterns, string output, PreviewSettings settings)
    {
        var failed = false;
        // Subscribed before the host opens, so that errors while opening count too. Any error
        // fails the run, even one from a previewer that still draws, such as a skeleton asked for
        // an unknown skin.
        EngineLog.Written += line =>
        {
            failed |= line.Kind >= LogKind.Error;
            if (line.Kind != LogKind.Info)
                Console.Error.WriteLine(line);
        };
        using var host = GameHost.OpenHeadless();
        var paths = OpenAllContent();
        var wanted = patterns.Select(pattern => (Pattern: pattern, Names: Expand(pattern, paths))).ToList();
        // Many pictures are made smaller to fit a sheet: two names with one frame each keep the
        // full size, while one name with three frames does not. This must come before the
        // Photographer is given the settings.
        if (settings.Frames * wanted.Sum(entry => entry.Names.Count) > 2)
            settings = settings with { LongestSide = LongestSideAmongMany };

        var photographer = new Photographer(host, settings, Discovery.CreateAll<IPreviewer>());
        List<List<Picture>> strips = [];
        foreach (var (pattern, names) in wanted)
        {
            // A wildcard may match paths that no previewer draws; these are skipped quietly, and
            // only a pattern that adds no strip at all is an error.
            var before = strips.Count;
            foreach (var name in names)
            {
                if (photographer.Shoot(name) is not { } strip)
                    continue;
                strips.Add(strip);
                Console.WriteLine(name);
            }
            if (strips.Count == before)
                EngineLog.Error(
                    paths.Contains(pattern, StringComparer.OrdinalIgnoreCase)
                        ? $"'{pattern}' is nothing that a preview can draw"
                        : $"Nothing that can be drawn is named '{pattern}'{Spelling.Suggest(pattern, paths)}"
                );
        }
        // Strips over time each keep a row of their own, whereas single pictures are joined into
        // one strip that wraps as needed.
        if (strips.Count > 0)
            GameHost.SavePng(
                ContactSheet.Compose(settings.Frames > 1 ? strips : [strips.SelectMany(one => one)]),
                output
            );
        return failed ? 1 : 0;
    }

    private static List<string> OpenAllContent()
    {
        foreach (
            var file in Directory
                .GetFiles(Publisher.FilesIn(ContentOptions.Repository.Output))
                .Order(StringComparer.Ordinal)
        )
            Bundle.FromFile(file);
        // Read only after the loop above, since it lists the assets of the bundles that are open
        // by now.
        var inBundles = Bundle.Open.SelectMany(bundle => bundle.AssetPaths);
        return [.. Resources.Paths.Union(inBundles).Order(StringComparer.Ordinal)];
    }

    private static List<string> Expand(string pattern, List<string> paths) =>
        pattern.Contains('*')
            ? paths.FindAll(path => FileSystemName.MatchesSimpleExpression(pattern, path))
            : [pattern];

    private static Color? ParseColor(ArgumentResult argument)
    {
        // The added error makes the parse fail, so the command's action does not run with the
        // unparsed colour.
        if (!Color.TryParse(argument.Tokens[0].Value, out var color))
            argument.AddError("--background takes a colour such as '#FFF4DC'.");
        return color;
    }
}
