using CorvaneModules.AutomaticAssetBundles;

namespace CorvaneModules.ProfileAvatars.Assets;

/// <summary>Which downloadable bundle holds the avatar pictures.</summary>
[Authored]
public sealed class ProfileAvatarsAssetBundleSetup : Asset
{
    public const string ResourceName = "ProfileAvatarsAssetBundleSetup";

    public AssetIdentifier assetBundleId = new();

    /// <summary>For the people who publish the bundle; the game does not read it.</summary>
    public string assetBundleVersion = "";
}

/// <summary>Reads the bundle setup once.</summary>
public sealed class ProfileAvatarsAssetBundleSetupProvider
{
    private readonly ProfileAvatarsAssetBundleSetup setup = Resources.Require<ProfileAvatarsAssetBundleSetup>(
        ProfileAvatarsAssetBundleSetup.ResourceName
    );

    public ProfileAvatarsAssetBundleSetup GetSetup() => setup;
}
