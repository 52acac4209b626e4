namespace Orvelind.Platform.Ads;

/// <summary>How a load of the local ad network turns out.</summary>
public enum LocalAdOutcome
{
    /// <summary>Drawn from the device's id and the number of the load, so that a device meets each kind in turn.</summary>
    Seeded,
    Fill,
    NoFill,
    NetworkError,
    Late,
    FailToShow,
}
