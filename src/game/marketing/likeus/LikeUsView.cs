using CorvaneModules.BriskUi;
using CorvaneModules.SocialConfiguration;

namespace CorvaneModules.GameCore;

/// <summary>Asks the player to follow the game on a platform for a gift: confirm, or not now.</summary>
public sealed class LikeUsView : ExtensibleView<LikeUsView.IExtension>
{
    public event Action ConfirmClicked = delegate { };

    /// <summary>The game's dressing for each platform.</summary>
    public interface IExtension
    {
        void ConfigureForPlatform(SocialPlatform platform);
    }

    public void ConfigureForPlatform(SocialPlatform platform) => Extension?.ConfigureForPlatform(platform);

    public void Confirm(UIEvent e)
    {
        ConfirmClicked();
        Close(0);
    }

    public void Dismiss(UIEvent e) => Close(0);
}
