using CorvaneModules.BriskUi;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.GameCore;

/// <summary>
/// The map's button of the like-us gift: it shows the platform on offer, switches when a gift is taken, and hides
/// once none is left; a hidden button shows again only when the button area makes it anew.
/// </summary>
public sealed class LikeUsButton : ExtensibleVisual<LikeUsButton.IExtension>
{
    private LikeUsModel? likeUsModel;
    private IUserSettings? userSettings;

    /// <summary>The game's dressing for each platform.</summary>
    public interface IExtension
    {
        void ConfigureForPlatform(SocialPlatform platform);
    }

    public void Initialize(LikeUsModel model, IUserSettings settings)
    {
        (likeUsModel, userSettings) = (model, settings);
        ConfigureForPlatform(model.CurrentSocialPlatform);
        StartListening();
    }

    public void ConfigureForPlatform(SocialPlatform platform)
    {
        if (platform == SocialPlatform.None)
        {
            SceneObject.SetActive(false);
            return;
        }
        Extension?.ConfigureForPlatform(platform);
    }

    public void StartListening()
    {
        StopListening();
        likeUsModel?.CurrentPlatformChanged += ConfigureForPlatform;
        userSettings?.SettingsSynced += UserSettingsSynced;
    }

    public void StopListening()
    {
        likeUsModel?.CurrentPlatformChanged -= ConfigureForPlatform;
        userSettings?.SettingsSynced -= UserSettingsSynced;
    }

    /// <summary>A synchronisation may bring gifts taken on another device.</summary>
    public void UserSettingsSynced()
    {
        if (likeUsModel != null)
            ConfigureForPlatform(likeUsModel.CurrentSocialPlatform);
    }

    protected override void OnDestroy() => StopListening();
}
