/*
 * Wires the disk cache, memory cache, web requester and loader together, then hands that one
 * loader to the picture registry, the console command and the returned system, so that they share
 * the same cached portraits.
 */
using CorvaneModules.Facebook;
using CorvaneModules.Foundation;
using CorvaneModules.UserImages;

namespace CorvaneModules.FacebookPortraits;

/// <summary>What the portraits offer: their loader.</summary>
public sealed record FacebookPortraitsSystem(IPortraitLoader portraitLoader) : ISystem;

/// <summary>Builds the portrait caches and loader, and makes Facebook portraits a kind of player picture.</summary>
public sealed class FacebookPortraitsSystemBuilder(
    IFacebookWebRequestFactory webRequestFactory,
    IFacebookRequestFactory facebookRequestFactory,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    IUserImageProviderRegistry userImageProviderRegistry
) : SystemBuilder<FacebookPortraitsSystem>
{
    public override FacebookPortraitsSystem Build()
    {
        var disk = new PortraitDiskCache();
        // The weekly check runs at boot and again on each return to the foreground, since the week
        // may change while the game sits in the background.
        applicationLifeCycleEvents.BootCompleted += disk.ValidateFbCache;
        applicationLifeCycleEvents.ApplicationWillEnterForeground += disk.ValidateFbCache;
        var loader = new PortraitLoader(
            new PortraitCache(disk),
            new PortraitWebRequester(facebookRequestFactory, webRequestFactory)
        );
        userImageProviderRegistry.Register(new FacebookUserImageProvider(loader));
        PortraitConsoleCommands.Loader = loader;
        return new(loader);
    }
}
