/*
 * Ties the resolving of prerequisites to application life cycle events and cloud synchronization:
 * Build subscribes one PrerequisiteResolvement to its events, then registers that same object with
 * the synchronizer, and returns a system with no members.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.Foundation;
using CorvaneModules.Prerequisites;

namespace Kelvarn.Prerequisites;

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
