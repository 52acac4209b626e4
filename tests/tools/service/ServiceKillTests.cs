using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

public sealed class ServiceKillTests
{
    /// <summary>
    /// The mixed load against a service in a process of its own, killed (SIGKILL) the moment the load ends: every chat
    /// line, help, score, ad request, support message and settings patch that it answered is in its SQLite file.
    /// </summary>
    [Fact]
    public async Task EveryWriteThatTheServiceAnsweredOutlivesAKillOfItsProcess()
    {
        var report = await MixedLoad.Run(
            new(
                30,
                TimeSpan.FromSeconds(3),
                TimeSpan.FromMilliseconds(5),
                Postgres: null,
                Services: 0,
                Processes: 1,
                KillProcesses: true
            )
        );
        Assert.True(report.Requests > 300, report.ToString());
        Assert.True(report.Errors == 0 && report.Lost == 0 && report.Faults == 0, report.ToString());
    }
}
