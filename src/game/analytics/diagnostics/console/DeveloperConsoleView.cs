using CorvaneModules.BriskUi;
using CorvaneModules.Diagnostics;
using Orvelind.Engine.Input;

namespace CorvaneModules.RuntimeConsole;

/// <summary>The developer console over the game: a line to type a command into, what came of the last ones, and hints.</summary>
/// <remarks>The backquote key opens and closes it; Return runs the line, Tab completes a command's name.</remarks>
[Authored]
public sealed class DeveloperConsoleView : Component
{
    public const string TemplatePath = "Diagnostics/DeveloperConsole";

    private const int KeptLines = 8;
    private const int Hints = 5;

    private static DeveloperConsoleView? instance;

    [NotAuthored]
    private readonly List<string> lines = ["Type a command and press Return. Tab completes its name."];

    [NotAuthored]
    private TextEntry? entry;

    private SceneObject panel = null!;

    private UILabel output = null!;

    private UILabel input = null!;

    private UILabel hints = null!;

    public bool IsOpen => panel.ActiveSelf;

    /// <summary>Makes the console ready to open at a key; called once at boot.</summary>
    public static void Prepare()
    {
        var opener = new SceneObject("DeveloperConsoleOpener");
        opener.KeepAcrossScenes();
        opener.Add<Opener>();
    }

    public static DeveloperConsoleView Instance =>
        instance != null && instance.IsAlive()
            ? instance
            : DeveloperOverlayLayer.Show(TemplatePath, takesInput: true).Require<DeveloperConsoleView>();

    public void Open()
    {
        panel.SetActive(true);
        DeveloperOverlayLayer.Of(SceneObject).TakesInput = true;
        entry = TextEntry.Open("");
        Refresh();
    }

    public void Close()
    {
        entry?.Close();
        entry = null;
        panel.SetActive(false);
        DeveloperOverlayLayer.Of(SceneObject).TakesInput = false;
    }

    protected override void OnCreate()
    {
        instance = this;
        panel.SetActive(false);
        // Many commands end later, after a dialog or a request; their outcome belongs under the line that ran them.
        BaseCommandHandler.Logged += Show;
    }

    protected override void OnUpdate()
    {
        if (!IsOpen || entry == null)
            return;
        // The key that opens the console is no part of a command.
        entry.Text = entry.Text.Replace("`", "", StringComparison.Ordinal);
        if (
            Keyboard.WentDown(Key.Tab) && DeveloperConsole.Matching(entry.Text.Trim()).FirstOrDefault() is { } completed
        )
            entry.Text = completed.Name + " ";
        switch (entry.Status)
        {
            case TextEntryStatus.Done:
                Run(entry.Text);
                entry = TextEntry.Open("");
                break;
            case TextEntryStatus.Cancelled or TextEntryStatus.LostFocus:
                Close();
                return;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        BaseCommandHandler.Logged -= Show;
        if (instance == this)
            instance = null;
    }

    private void Run(string line)
    {
        if (line.Trim().Length == 0)
            return;
        lines.Add("> " + line.Trim());
        Show(DeveloperConsole.Run(line));
    }

    private void Show(string outcome)
    {
        lines.Add(outcome);
        lines.RemoveRange(0, Math.Max(0, lines.Count - KeptLines));
        Refresh();
    }

    private void Refresh()
    {
        var typed = entry?.Text ?? "";
        input.text = "> " + typed + "_";
        output.text = string.Join('\n', lines);
        var name = typed.Split(' ', 2)[0];
        hints.text = string.Join(
            '\n',
            DeveloperConsole.Matching(name).Take(Hints).Select(command => $"{command.Usage}  {command.Description}")
        );
    }

    /// <summary>Opens and closes the console at the backquote key.</summary>
    private sealed class Opener : Component
    {
        protected override void OnUpdate()
        {
            if (!Keyboard.WentDown(Key.BackQuote))
                return;
            var console = Instance;
            if (console.IsOpen)
                console.Close();
            else
                console.Open();
        }
    }
}
