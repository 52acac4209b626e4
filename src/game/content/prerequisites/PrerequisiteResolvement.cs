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

/// <summary>Hooks the passes into the game.</summary>
public sealed class PrerequisiteClientSystemBuilder(
    IPrerequisites prerequisites,
    IApplicationLifeCycleEvents lifeCycle,
    ICloudSynchronizer synchronizer
) : SystemBuilder<PrerequisiteClientSystemBuilder.System>
{
    public override System Build()
    {
        var resolvement = new PrerequisiteResolvement(prerequisites, lifeCycle);
        resolvement.SubscribeToEvents();
        synchronizer.RegisterCloudSynchronizable(resolvement, 0);
        return new();
    }

    /// <summary>Offers nothing to other modules.</summary>
    public sealed record System : ISystem;
}
