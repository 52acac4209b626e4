using CorvaneModules.BriskUi;

namespace CorvaneModules.ProfileAvatars.Assets;

/// <summary>Opens the avatar pictures from their bundle and the frames from the game's resources.</summary>
public interface IProfileAvatarAssetsFactory
{
    bool AreAssetsReady { get; }

    /// <summary>Null while the bundle is not downloaded.</summary>
    AvatarSpriteContainer? GetAvatarSpriteContainer();

    AvatarFrameContainer? GetAvatarFrameContainer();
}

/// <inheritdoc/>
public sealed class ProfileAvatarAssetsFactory(IProfileAvatarAssetsDownloader downloader) : IProfileAvatarAssetsFactory
{
    public const string AtlasName = "Atlas/Profile_Atlas";
    public const string SpriteContainerName = "Avatar Sprite Container";

    public bool AreAssetsReady => downloader.AreAllAssetsDownloaded;

    public AvatarSpriteContainer? GetAvatarSpriteContainer()
    {
        if (downloader.AssetBundle is not { } bundle || !AreAssetsReady)
            return null;
        // The atlas opens first, so that the container's pictures find their page.
        bundle.Load<UIAtlas>(NameInBundle(AtlasName));
        return bundle.Load<AvatarSpriteContainer>(NameInBundle(SpriteContainerName));
    }

    public AvatarFrameContainer? GetAvatarFrameContainer() =>
        Resources.Load<AvatarFrameContainer>(AvatarFrameContainer.ResourceName);

    /// <summary>Bundles name their assets by the last part of the path, in lower case.</summary>
    public string NameInBundle(string name) =>
        AreAssetsReady ? name[(name.LastIndexOf('/') + 1)..].ToLowerInvariant() : "";
}
