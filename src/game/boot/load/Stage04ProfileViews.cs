using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.GameCore.UI;
using CorvaneModules.ProfileAvatars;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.ProfileViews;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using Moravel.ProfileAvatars;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>The profile screen and the tutorial that makes a profile, for the features that show players.</summary>
    public ProfileViewsSystem ProfileViews { get; private set; } = null!;

    /// <summary>Stage 4: the screens of the player's profile.</summary>
    private void LoadProfileViews()
    {
        ProfileViews = new ProfileViewsSystemBuilder(
            Result<IProfileAccess>(),
            Result<IProfileAvatars>(),
            Result<IUIController>(),
            Result<IUserImagesUpdater>(),
            Result<IAccount>(),
            Result<IButtonAreaModel>(),
            Result<BasicDialogViewController>(),
            Result<SpinnerViewController>(),
            new ProfileViewErrorMessagesProvider(),
            tutorialPersistence
        ).Build();
    }
}
