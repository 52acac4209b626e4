using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.Foundation;
using CorvaneModules.Prerequisites;

namespace Kelvarn.Prerequisites;

/// <summary>Starts a pass after the boot, on every return to the game and at every synchronization; never two at once.</summary>
public sealed class PrerequisiteResolvement(IPrerequisites prerequisites, IApplicationLifeCycleEvents lifeCycle)
    : ICloudSynchronizable
{
    private readonly Fiber fiber = new();

    public void SubscribeToEvents()
    {
        lifeCycle.BootCompleted += Resolve;
        lifeCycle.ApplicationWillEnterForeground += Resolve;
    }

    public void Resolve()
    {
        if (fiber.IsTerminated)
            fiber.Start(prerequisites.ResolvePrerequisites());
    }

    public AuthenticationMode GetAuthenticationMode() => AuthenticationMode.None;

    public SynchronizationFrequency GetSynchronizationFrequency() => SynchronizationFrequency.Resume;

    public IEnumerator Synchronize(EnumeratorResult<object> result)
    {
        Resolve();
        yield break;
    }

    // A pass leaves no result to hand over.
    public void OnNewData(object? data) { }
}
