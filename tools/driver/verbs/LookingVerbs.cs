/*
 * Script verbs that show what the running game displays and plays: two print to the driver's
 * output, two write a file. The file verbs hand their whole line to Files.Prepare, which takes its
 * first word as the path and throws a DriverException with the verb's usage if there is none. Only
 * the listening verb lets game time pass, through the driver's Wait.
 */
using Orvelind.Engine.Audio;

namespace Orvelind.Tools.Driver;

/// <summary>Prints every text on the screen with its pixel, topmost first.</summary>
public sealed class TextsVerb : IDriverVerb
{
    public string Usage => "texts";

    public void Run(GameDriver driver, ScriptLine line)
    {
        foreach (var text in ScreenReader.Texts())
        {
            var pixel = ScreenReader.Flip(text.Point);
            driver.Output.WriteLine(
                $"{pixel.X, 4:0} {pixel.Y, 4:0}  {text.Name}{(text.Obstacle() is not { } why ? "" : "  (covered) " + why)}"
            );
        }
    }
}

/// <summary>Prints the active objects with their components, all of them or those below one.</summary>
public sealed class TreeVerb : IDriverVerb
{
    public string Usage => "tree [OBJECT]";

    public void Run(GameDriver driver, ScriptLine line)
    {
        var tops =
            line.Text.Length == 0
                ? SceneLoop.Roots
                : ScreenReader.Find(line.Text).Select(found => found.Object).OfType<SceneObject>();
        foreach (var top in tops)
            Print(driver.Output, top, "");
    }

    private static void Print(TextWriter output, SceneObject node, string indent)
    {
        // Stopping here drops the whole subtree, even children whose own flag is set.
        if (!node.ActiveSelf)
            return;
        var components = string.Join(", ", node.Components.ToArray().Select(component => component.GetType().Name));
        output.WriteLine($"{indent}{node.Name}{(components.Length > 0 ? $"  [{components}]" : "")}");
        foreach (var child in node.Transform.Children)
            Print(output, child.SceneObject, indent + "  ");
    }
}

/// <summary>Saves the screen as a PNG file.</summary>
public sealed class ShotVerb : IDriverVerb
{
    public string Usage => "shot FILE";

    public void Run(GameDriver driver, ScriptLine line) => driver.Host.SaveScreenshot(Files.Prepare(line, Usage));
}

/// <summary>Lets time pass and saves what could be heard as a wave file.</summary>
public sealed class ListenVerb : IDriverVerb
{
    public string Usage => "listen FILE SECONDS";

    public void Run(GameDriver driver, ScriptLine line)
    {
        // Exactly two words are needed; the file is discarded here because Prepare reads it from
        // the line again.
        if (line.Words is not [_, var seconds])
            throw new DriverException($"Expected: {Usage}");
        // The mixer's output is shared, so the previous one is kept to be put back once the wait
        // returns.
        var (recorder, before) = (new SoundRecorder(), Mixer.Output);
        Mixer.Output = recorder;
        driver.Wait(ScriptLine.Number(seconds));
        Mixer.Output = before;
        recorder.Save(Files.Prepare(line, Usage));
    }
}

file static class Files
{
    public static string Prepare(ScriptLine line, string usage)
    {
        var file = new FileInfo(line.Words.FirstOrDefault() ?? throw new DriverException($"Expected: {usage}"));
        // Creating a folder that exists does nothing; Directory is null only for a root path.
        file.Directory?.Create();
        return file.FullName;
    }
}
