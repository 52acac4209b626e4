namespace Orvelind.Desktop;

/// <summary>
/// Spaces frames evenly at a set rate, whatever the display does, except while the game loads: a frame with loading
/// work waiting starts at once.
/// </summary>
public sealed class FramePacer(TimeProvider time)
{
    // Waking up is never exact; reporting that jitter as frame time would make steady motion shiver.
    private const double Jitter = 0.1;

    private readonly long origin = time.GetTimestamp();
    private TimeSpan lastStart;
    private TimeSpan due;

    private TimeSpan Now => time.GetElapsedTime(origin);

    /// <summary>How long to wait before the next frame. Time that was lost to a slow frame is not made up with fast ones.</summary>
    public TimeSpan NextWait(int rate)
    {
        var period = TimeSpan.FromSeconds(1.0 / rate);
        var now = Now;
        if (Application.IsLoading)
        {
            due = now;
            return TimeSpan.Zero;
        }
        due = now - due > 2 * period ? now : due + period;
        return due > now ? due - now : TimeSpan.Zero;
    }

    /// <summary>Starts a frame and returns the seconds that it stands for.</summary>
    public float StartFrame(int rate)
    {
        var now = Now;
        var seconds = (now - lastStart).TotalSeconds;
        lastStart = now;
        return (float)(Math.Abs(seconds * rate - 1) < Jitter ? 1.0 / rate : seconds);
    }
}
