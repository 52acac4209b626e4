using System.Diagnostics;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;

namespace Orvelind.Scenarios;

/// <summary>Opens real windows on a virtual display, sends them real input, and looks at what the display shows.</summary>
[Collection(InThisProcess.Name)]
public sealed class WindowTests
{
    private const int Sky = 0x4FB3E8;
    private const int Gold = 0xFFC93C;

    /// <summary>
    /// How long a game may take to show or do what a test waits for: a start on a loaded machine takes many times what
    /// it takes on an idle one, minutes where it is niced among busy builds, so this only guards against a game that
    /// never does it.
    /// </summary>
    private const int PatienceMinutes = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(PatienceMinutes);

    public WindowTests() => BuiltContent.Mount();

    [LinuxFact]
    public async Task TheWindowAnswersTheLeftButtonAndTyping()
    {
        using var display = new VirtualDisplay(400, 400);
        using var window = ChildProcess.Tools(["window-check"], display.Name);
        await Until(window, () => display.Colours(10, 390).Contains(Sky), "the first frame");

        // The button is near the top, so a pointer that was mirrored would miss it.
        await display.Send("mousemove 200 70 click 1");
        await Until(window, () => display.Colours(10, 390).Contains(Gold), "the click");

        await display.Send("search --name Orvelind windowfocus --sync key R o s e y BackSpace");
        await Until(window, () => display.Colours(120, 170, 160, 60).Count > 20, "smooth letters");

        await display.Send("key Return");
        var outcome = await window.Finish(PatienceMinutes);
        outcome.AssertSuccess();
        Assert.EndsWith("typed: Rose", outcome.Output);
    }

    [LinuxFact]
    public async Task TheGameOpensItsWindowAndRefusesASecondInstance()
    {
        using var profile = new ScratchProfile();
        using var display = new VirtualDisplay(540, 960);
        using var first = ChildProcess.Game(["--profile", profile.Folder], display.Name);
        await display.Send("search --sync --onlyvisible --name Orvelind", PatienceMinutes);
        await Until(first, () => Directory.GetFiles(profile.Folder).Length > 0, "the profile to open");
        // The task bar shows the game's own picture, not the system's, from a frame that has the time for it: on a
        // busy machine no frame has, and the picture comes only after the game's first few hundred frames, which are
        // slow there too. The bound only stops a game that never shows it.
        var icon = await display.IconSize("Orvelind");
        for (var waited = Stopwatch.StartNew(); icon != "256x256" && waited.Elapsed < Patience && !first.HasExited; )
        {
            await Task.Delay(50);
            icon = await display.IconSize("Orvelind");
        }
        Assert.Equal("256x256", icon);

        using var second = ChildProcess.Game(["--profile", profile.Folder], display.Name);
        var outcome = await second.Finish(PatienceMinutes);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("already running", outcome.Output);
        Assert.False(first.HasExited);
    }

    [LinuxFact]
    public async Task WithoutADisplayTheGameSaysSoInOneSentence()
    {
        using var profile = new ScratchProfile();
        using var game = ChildProcess.Game(["--profile", profile.Folder]);

        var outcome = await game.Finish(PatienceMinutes);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Matches(@"(?m)^Orvelind found no display.*\.\z", outcome.Output);
    }

    private static async Task Until(ChildProcess window, Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); )
        {
            if (waited.Elapsed > Patience || window.HasExited)
                Assert.Fail($"Gave up waiting for {what}.\n{(await window.Finish(minutes: 0)).Output}");
            await Task.Delay(50);
        }
    }
}
