/*
 * Run mounts the content, hooks Draw to the overlay and hands control to the host. Draw answers
 * the click and, once typing is done, quits the application; Run then prints what was typed. The
 * two methods share the entry field.
 */
using System.CommandLine;
using Orvelind.Desktop;
using Orvelind.Engine.Audio;
using Orvelind.Engine.Input;
using Orvelind.Engine.Overlays;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Window;

/// <summary><c>./dev window-check</c>: tries the window, the pointer, typing and sound on this machine, without the game.</summary>
public sealed class WindowCheckCommand : IDevCommand
{
    private static readonly Color Untouched = Color.Parse("#4FB3E8");
    private static readonly Color Clicked = Color.Parse("#FFC93C");

    /// <summary>
    /// Null until the button is first clicked, which Draw shows by the background colour. Another
    /// click replaces it, so only the latest entry's text is printed.
    /// </summary>
    private TextEntry? entry;

    public Command Describe()
    {
        var command = new Command("window-check", "Opens a window that answers a click and typing; Return ends it.");
        command.SetAction(_ => Run());
        return command;
    }

    private int Run()
    {
        BuiltContent.Mount();
        try
        {
            using var host = GameHost.OpenWindow(new Vector2Int(400, 400));
            Overlay.Drawing += Draw;
            host.Run();
            Console.WriteLine($"typed: {entry?.Text}");
            return 0;
        }
        catch (DisplayException problem)
        {
            // Only a display failure becomes exit code 1; other exceptions pass through.
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    private void Draw()
    {
        Overlay.Box(new Rect(Vector2.Zero, Overlay.Size), entry is null ? Untouched : Clicked);
        if (Overlay.Button(new Rect(100, 40, 200, 60), "Click, then type"))
        {
            entry = TextEntry.Open("");
            var speaker = new SceneObject("Speaker").Add<SoundSource>();
            speaker.Clip = Resources.Require<SoundClip>("Sounds/ButtonClick");
            speaker.Play();
        }
        Overlay.Label(new Rect(20, 140, 360, 120), entry?.Text ?? "", OverlayAlignment.Center, Color.Black, size: 28);
        // With no entry yet the comparison is false, so the window stays open.
        if (entry?.Status == TextEntryStatus.Done)
            Application.Quit();
    }
}
