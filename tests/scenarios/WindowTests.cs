using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;

namespace Orvelind.Scenarios;

/// <summary>Opens real windows on a virtual display, sends them real input, and looks at what the display shows.</summary>
[Collection(InThisProcess.Name)]
public sealed class WindowTests
{
    private const int Sky = 0x4FB3E8;
    private const int Gold = 0xFFC93C;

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
        var outcome = await window.Finish();
        outcome.AssertSuccess();
        Assert.EndsWith("typed: Rose", outcome.Output);
    }

    [LinuxFact]
    public async Task TheGameOpensItsWindowAndRefusesASecondInstance()
    {
        using var profile = new ScratchProfile();
        using var display = new VirtualDisplay(540, 960);
        using var first = ChildProcess.Game(["--profile", profile.Folder], display.Name);
        await display.Send("search --sync --onlyvisible --name Orvelind");
        await Until(first, () => Directory.GetFiles(profile.Folder).Length > 0, "the profile to open");
        // The task bar shows the game's own picture, not the system's, from a frame that has the time for it.
        var icon = await display.IconSize("Orvelind");
        for (var triesLeft = 400; icon != "256x256" && triesLeft > 0 && !first.HasExited; triesLeft--)
        {
            await Task.Delay(50);
            icon = await display.IconSize("Orvelind");
        }
        Assert.Equal("256x256", icon);

        using var second = ChildProcess.Game(["--profile", profile.Folder], display.Name);
        var outcome = await second.Finish();

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("already running", outcome.Output);
        Assert.False(first.HasExited);
    }

    [LinuxFact]
    public async Task WithoutADisplayTheGameSaysSoInOneSentence()
    {
        using var profile = new ScratchProfile();
        using var game = ChildProcess.Game(["--profile", profile.Folder]);

        var outcome = await game.Finish();

        Assert.Equal(1, outcome.ExitCode);
        Assert.Matches(@"(?m)^Orvelind found no display.*\.\z", outcome.Output);
    }

    private static async Task Until(ChildProcess window, Func<bool> condition, string what)
    {
        for (var triesLeft = 1200; !condition(); triesLeft--)
        {
            if (triesLeft == 0 || window.HasExited)
                Assert.Fail($"Gave up waiting for {what}.\n{(await window.Finish(minutes: 0)).Output}");
            await Task.Delay(50);
        }
    }
}
