using CorvaneModules.TeamChatForRureze;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// What a frame allocates, in bytes, on all threads, with drawing, while a member's team chat is open and polls its
/// service every few seconds; the service runs in a process of its own, as in <see cref="IdleBytesBenchmark"/>, which
/// counts this figure among its own.
/// </summary>
public sealed class ChatIdleBytesBenchmark : IBenchmark
{
    internal const string FigureName = "chat_idle_bytes_per_frame";

    public string Name => FigureName;

    public bool NeedsDisplay => true;

    public double Measure()
    {
        using var profile = PlayedGame.Prepared(TeamOpenBenchmark.Member);
#pragma warning disable RS0030
        var clock = new SteppedClock(DateTimeOffset.UtcNow);
#pragma warning restore RS0030
        Clock.Provider = clock;
        using var service = new SeparateService(ServiceLink.DataFolderIn(profile.Folder));
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        using var driver = new GameDriver(host, clock, TextWriter.Null);
        host.StartGame(new LaunchOptions(profile.Folder, service.Address, GameHost.DefaultSize));
        TeamOpenBenchmark.ComeToRest(driver);
        driver.Tap("Team");
        driver.WaitUntil(
            () =>
                SceneLoop.FindAll<ChatListEntryBase>().Any(row => row.SceneObject.ActiveInHierarchy)
                && ScreenReader.Find("Online").Count > 0,
            "a filled chat",
            60
        );
        driver.Wait(3);
        var chat = IdleBytesBenchmark.BytesPerFrame(driver, "team chat", Name);
        host.ShutDown();
        return chat;
    }
}
