using CorvaneModules.Foundation;

namespace CorvaneModules.PlayerConsent;

/// <summary>What the consents offer: a registry to add to, and the run that shows them.</summary>
public sealed record PlayerConsentSystem(
    IPlayerConsentRegistry PlayerConsentRegistry,
    IPlayerConsentsPresenter PlayerConsentsPresenter
) : ISystem;

/// <summary>Builds the one registry of consents and its presenter.</summary>
public sealed class PlayerConsentSystemBuilder : SystemBuilder<PlayerConsentSystem>
{
    public override PlayerConsentSystem Build()
    {
        var registry = new PlayerConsentRegistry();
        return new(registry, new PlayerConsentsPresenter(registry));
    }
}
