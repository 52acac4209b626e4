using System.Globalization;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Tests.Driver;

public sealed class KeptClockTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("orvelind-clock-").FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    // A run killed at any moment may be killed as it keeps its clock. Written over in place, the file stood empty for
    // that while, and the next run went back to the machine's date, days before the saves, as if the player had set
    // the clock back. Replaced in one step, a reader that opened it before the write still reads the earlier time whole.
    [Fact]
    public void TheKeptClockIsReplacedWholeNeverWrittenOverInPlace()
    {
        var earlier = new DateTimeOffset(2027, 1, 6, 19, 11, 59, TimeSpan.Zero);
        DrivenGame.KeepClock(profile, earlier);
        var file = Path.Combine(profile, DrivenGame.ClockFileName);
        using var before = new StreamReader(
            new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
        );

        DrivenGame.KeepClock(profile, earlier.AddMinutes(90));

        Assert.Equal(earlier, DateTimeOffset.Parse(before.ReadToEnd(), CultureInfo.InvariantCulture));
        Assert.Equal(
            earlier.AddMinutes(90),
            DateTimeOffset.Parse(File.ReadAllText(file), CultureInfo.InvariantCulture)
        );
        Assert.Equal([file], Directory.GetFiles(profile));
    }
}
