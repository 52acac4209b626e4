using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Foundation;
using CorvaneModules.ProfileAvatars.Assets;
using CorvaneModules.UserImages;

namespace CorvaneModules.ProfileAvatars;

/// <summary>What the avatars offer: the pictures and frames, the frame locks and whether a frame may be worn.</summary>
public sealed record ProfileAvatarsSystem(
    IProfileAvatars profileAvatars,
    IAvatarFrameRequirementRepository avatarFrameRequirementRepository,
    IAvatarFrameAccessibility avatarFrameAccessibility
) : ISystem;

/// <summary>Starts the download of the avatar pictures and makes them, and the frames, drawable as player pictures.</summary>
public sealed class ProfileAvatarsSystemBuilder(
    IUserImageProviderRegistry userImageProviders,
    IUserImageFrameProviderRegistry userImageFrameProviders,
    IDownloadRequestFactory downloadRequestFactory,
    IApplicationLifeCycleEvents lifeCycle
) : SystemBuilder<ProfileAvatarsSystem>
{
    public override ProfileAvatarsSystem Build()
    {
        var setup = new ProfileAvatarsAssetBundleSetupProvider();
        var downloader = new ProfileAvatarAssetsDownloader(setup, downloadRequestFactory, new Fiber());
        // Once the game has booted: a download reports to analytics, whose decorators read the player's state.
        lifeCycle.BootCompleted += downloader.StartDownload;
        var assets = new ProfileAvatarAssetsFactory(downloader);
        var sprites = new AvatarSpriteProvider(assets);
        var frames = new AvatarFrameProvider(assets);
        var provider = new ProfileAvatarProvider(sprites, frames);
        userImageProviders.Register(provider);
        userImageFrameProviders.Register(provider);
        var avatars = new ProfileAvatars(sprites, frames);
        var requirements = new AvatarFrameRequirementRepository();
        return new(avatars, requirements, new AvatarFrameAccessibility(requirements, avatars));
    }
}
