/*
 * Turns the line's text into a file path or a cancel, waits until the headless shell has a pick
 * pending, answers it and steps the driver once.
 */
namespace Orvelind.Tools.Driver;

/// <summary>Answers the open-file dialog that the game shows, as the player would choose in it.</summary>
public sealed class PickVerb : IDriverVerb
{
    public string Usage => "pick FILE|cancel: choose a file in the open-file dialog once it shows, or cancel it";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Text.Length == 0)
            throw new DriverException($"Expected: {Usage}");
        if (Application.Shell is not HeadlessShell shell)
            throw new DriverException("Only a run without a desktop shell can answer its dialogs.");
        // Null means cancel. Other text resolves against the current directory, so a file that is
        // itself named cancel must be given as ./cancel.
        var path = line.Text == "cancel" ? null : Path.GetFullPath(line.Text);
        if (path is not null && !File.Exists(path))
            throw new DriverException($"No file {path} to choose.");
        driver.WaitUntil(() => !shell.PendingPicks.IsEmpty, "an open-file dialog");
        shell.AnswerPick(path);
        driver.Step();
    }
}
