using CorvaneModules.Foundation;
using Orvelind.Platform.Attribution;

namespace CorvaneModules.MobileMeasurementPartner;

/// <summary>The attribution services that the game talks to: the desktop's local forms, over one journal in the profile.</summary>
public sealed record AttributionSystem(IAdjust Adjust, ISingularSDK Singular) : ISystem;

/// <summary>Makes the attribution services once, for the modules that start them and tell them of events.</summary>
public sealed class AttributionSystemBuilder : SystemBuilder<AttributionSystem>
{
    public override AttributionSystem Build()
    {
        var local = new LocalAttribution(Application.PersistentDataPath);
        var adjust = new LocalAdjust(local);
        AttributionCommandHandler.Connect(local, adjust);
        return new(adjust, new LocalSingular(local));
    }
}
