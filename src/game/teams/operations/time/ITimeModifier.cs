/*
 * Lets a caller shift, stop and restart the team clock.
 */
namespace CorvaneModules.TeamFundamentals;

public interface ITimeModifier
{
    /// <summary>
    /// Positive when the device is ahead of the service.
    /// </summary>
    void OffsetTime(int offsetInSeconds);

    void PauseTime();

    void ResumeTime();
}
