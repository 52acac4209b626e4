using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.GameCore.UI;
using CorvaneModules.ProfileAvatars;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.ProfileViews;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;

namespace Moravel.Booting;

/// <summary>Stage 4: the screens of the player's profile.</summary>
internal sealed class Stage04ProfileViews(Boot boot, Stage03SharedFactories.Built shared) : BootStage(boot)
{
    /// <param name="ProfileViews">The profile screen and the tutorial that makes a profile, for the features that show players.</param>
    public sealed record Built(ProfileViewsSystem ProfileViews);

    public Built Load() =>
        new(
            new ProfileViewsSystemBuilder(
                Result<IProfileAccess>(),
                Result<IProfileAvatars>(),
                Result<IUIController>(),
                Result<IUserImagesUpdater>(),
                Result<IAccount>(),
                Result<IButtonAreaModel>(),
                Result<BasicDialogViewController>(),
                Result<SpinnerViewController>(),
                new ProfileViewErrorMessagesProvider(),
                shared.TutorialPersistence
            ).Build()
        );
}
