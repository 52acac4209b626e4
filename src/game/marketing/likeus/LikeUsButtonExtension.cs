using CorvaneModules.BriskUi;
using CorvaneModules.GameCore;
using CorvaneModules.SocialConfiguration;

namespace Corvane.GameCore.UI;

/// <summary>The game's dressing of the like-us button: the platform's own sprite on the button.</summary>
[Authored]
public sealed class LikeUsButtonExtension : Component, LikeUsButton.IExtension
{
    public List<PlatformConfig> platformConfigs = [];

    public UISprite sprite = null!;

    /// <summary>Of several entries for the platform the last one shows; with none the sprite stays as it is.</summary>
    public void ConfigureForPlatform(SocialPlatform platform)
    {
        foreach (var config in platformConfigs)
            if (config.Platform == platform)
                sprite.SpriteName = config.SpriteName;
    }

    /// <summary>The sprite of one platform.</summary>
    public sealed class PlatformConfig
    {
        [Authored]
        public SocialPlatform Platform { get; set; }

        [Authored]
        public string SpriteName { get; set; } = "";
    }
}
