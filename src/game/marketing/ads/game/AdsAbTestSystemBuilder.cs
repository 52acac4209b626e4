/*
 * Hangs both availability providers on one AdsAbTestListener, so the ad network and cross
 * promotion are never enabled together. The listener writes the group's ad unit and overrides into
 * the same two objects the returned record exposes. Consumers must therefore read the ads' section
 * through that record's factory, since the one passed in never carries the overrides.
 */
using CorvaneModules.AbTests;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>What the ads test decides for the rest of the ads.</summary>
public sealed record AdsAbTestSystem(
    ICrossPromotionAdAvailabilityProvider CrossPromotionAdAvailabilityProvider,
    AdMobAdAvailabilityProvider AdMobAdAvailabilityProvider,
    IAdUnitIDsProvider AdUnitIDsProvider,
    IConfigurationGetterFactory AdsConfigurationGetterFactory
) : ISystem;

/// <summary>Builds the ads test, which applies the player's group at once.</summary>
public sealed class AdsAbTestSystemBuilder(
    IAbTestModel abTestModel,
    IConfigurationGetterFactory configurationGetterFactory
) : SystemBuilder<AdsAbTestSystem>
{
    public override AdsAbTestSystem Build()
    {
        var definition = new AdsAbTestDefinition(new MetaDataDefinitionGenerator());
        var getterFactory = new AdsAbTestConfigurationGetterFactory(configurationGetterFactory);
        var adUnitIDsProvider = new AdUnitIDsProvider();
        // The constructor already runs SetupTestGroupBehaviour, which writes to both helpers, so
        // they must exist first.
        var listener = new AdsAbTestListener(getterFactory, adUnitIDsProvider, abTestModel, definition);
        return new(
            new CrossPromotionAdAvailabilityProvider(listener),
            new AdMobAdAvailabilityProvider(listener),
            adUnitIDsProvider,
            getterFactory
        );
    }
}
