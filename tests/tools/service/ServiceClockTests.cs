using CorvaneModules.DebuggingTools;
using Orvelind.Desktop;
using Orvelind.Service;
using Orvelind.Testing;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

/// <summary>
/// <c>./dev service clock</c> moves a profile's game and its service on together, as a tester means by "a day later";
/// with <c>--data</c>, as a drive's <c>service clock</c> gives it, only the service.
/// </summary>
public sealed class ServiceClockTests : FreshStaticState
{
    private readonly ScratchFolder profile = new();

    protected override void CleanUp() => profile.Dispose();

    [Fact]
    public void AProfilesGameAndServiceMoveTogetherAndADataFolderMovesOnlyItsService()
    {
        var service = ServiceLink.DataFolderIn(profile.Path);
        // Two moves left before the game looks, as while it is not running, are both made, in their order.
        Assert.Equal(0, Clock("clock", "+1d", "--profile", profile.Path));
        Assert.Equal(0, Clock("clock", "-3h", "--profile", profile.Path));
        Assert.Equal((21, 21), Hours());

        Assert.Equal(0, Clock("--data", service, "clock", "+2h"));
        Assert.Equal((21, 23), Hours());

        // Refused, each moves nothing: a change that is none, both ways at once, and a profile that is not there.
        Assert.Equal(1, Clock("clock", "+1q", "--profile", profile.Path));
        Assert.Equal(1, Clock("--data", service, "clock", "+1d", "--profile", profile.Path));
        Assert.Equal(1, Clock("clock", "+1d", "--profile", Path.Combine(profile.Path, "none")));
        Assert.Equal((21, 23), Hours());

        Assert.Equal(0, Clock("clock", "0", "--profile", profile.Path));
        Assert.Equal((0, 0), Hours());
        Assert.Empty(Directory.GetFiles(Path.Combine(profile.Path, TimeTravel.LeftMovesFolder)));
    }

    private static int Clock(params string[] words)
    {
        var (standard, errors) = (Console.Out, Console.Error);
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        try
        {
            return new ServiceCommand().Describe().Parse(words).Invoke();
        }
        finally
        {
            Console.SetOut(standard);
            Console.SetError(errors);
        }
    }

    /// <summary>The game's clock once it has taken the moves left for it, and the service's offset, in hours.</summary>
    private (int Game, int Service) Hours()
    {
        TimeTravel.TakeLeftMoves(profile.Path);
        var service = ServiceClock.Read(new ServedFiles(ServiceLink.DataFolderIn(profile.Path), []));
        return ((int)TimeTravel.Offset.TotalHours, (int)service.TotalHours);
    }
}
