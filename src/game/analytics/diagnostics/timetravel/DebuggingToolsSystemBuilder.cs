using CorvaneModules.CorvaneCloud;
using CorvaneModules.Foundation;

namespace CorvaneModules.DebuggingTools;

/// <summary>The debugging tools offer nothing to other modules.</summary>
public sealed record DebuggingToolsSystem : ISystem;

/// <summary>Watches the service's replies for a device clock that stands apart, and shows the offset while it does.</summary>
public sealed class DebuggingToolsSystemBuilder(
    TimeCheckingInitializationData timeCheckingInitializationData,
    ICloudResponseEvents cloudResponseEvents,
    ICorvaneDateTime clock,
    ITimeTravelView timeTravelView
) : SystemBuilder<DebuggingToolsSystem>
{
    /// <summary>The checker of the last build, which lives as long as the process.</summary>
    public static TimeChecker? TimeChecker { get; private set; }

    public override DebuggingToolsSystem Build()
    {
        TimeChecker = new TimeChecker(timeCheckingInitializationData, cloudResponseEvents, clock);
        new TimeTravelViewController(timeTravelView, TimeChecker).Register();
        return new();
    }
}
