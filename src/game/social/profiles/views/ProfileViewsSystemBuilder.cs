/*
 * Wires the profile screens together and returns the two entry points that other features use. One
 * controllers factory serves the settings button, ProfileViews and the tutorial runner, so each
 * opens the same kind of screen, with a new controller per showing. Besides its return value,
 * Build has two lasting effects: it attaches a button handler to the button area model and fills
 * the static modules of the console commands.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.UI;
using CorvaneModules.ProfileAvatars;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;
using CorvaneModules.ViewTutorials;

namespace CorvaneModules.ProfileViews;

/// <summary>Opens the profile screen for features that need it.</summary>
public interface IProfileViews
{
    /// <summary>The result is true when the player confirmed and the profile was saved.</summary>
    IEnumerator ShowEditView(EnumeratorResult<bool> result);
}

/// <inheritdoc/>
public sealed class ProfileViews(IProfileViewControllersFactory controllers) : IProfileViews
{
    /// <summary>
    /// The controller is made at the call, but ShowView is an iterator, so nothing appears until
    /// the caller runs the returned routine.
    /// </summary>
    public IEnumerator ShowEditView(EnumeratorResult<bool> result) =>
        controllers.CreateProfileEditViewController().ShowView(result);
}

/// <summary>What the profile screens offer to other features.</summary>
public sealed record ProfileViewsSystem(
    IProfileViews profileViews,
    IProfileCreationTutorialRunner ProfileCreationTutorialRunner
) : ISystem;

/// <summary>Builds the profile screen, its settings button and the tutorial that makes a profile.</summary>
public sealed class ProfileViewsSystemBuilder(
    IProfileAccess profileAccess,
    IProfileAvatars profileAvatars,
    IUIController uiController,
    IUserImagesUpdater userImagesUpdater,
    IAccount account,
    IButtonAreaModel buttonAreaModel,
    IBasicDialogViewController basicDialogs,
    ISpinnerViewController spinners,
    IErrorMessageProvider errorMessages,
    ITutorialPersistence tutorialPersistence
) : SystemBuilder<ProfileViewsSystem>
{
    /// <summary>
    /// Each call attaches another button handler to the model and replaces the console's modules,
    /// so one call per button area model is expected.
    /// </summary>
    public override ProfileViewsSystem Build()
    {
        var assets = new Assets.AssetModel();
        var widgets = new ProfileWidgetControllersFactory(assets, userImagesUpdater, account, profileAvatars);
        var commands = new CommandFactory(account, basicDialogs, spinners, errorMessages);
        // Loaded once and shared, so the screen, the tutorial condition and the tutorial's error
        // dialog draw on the same texts.
        var strings = assets.GetProfileEditViewStrings();
        var controllers = new ProfileViewControllersFactory(
            profileAccess,
            account,
            uiController,
            spinners,
            assets,
            strings,
            widgets,
            commands
        );
        // The result can be discarded because the constructor subscribes the handler to the model.
        // Reachability is passed as a function so that it is read at each click and not frozen at
        // build time.
        _ = new EditProfileButtonHandler(
            buttonAreaModel,
            assets,
            account,
            controllers,
            basicDialogs,
            errorMessages,
            () => Application.Reachability != Reachability.None,
            new Fiber()
        );
        // The runner attaches this condition to the controller it creates, so only screens opened
        // by the tutorial lose their close button.
        var condition = new ProfileEditViewTutorialCondition(account, strings);
        var database = assets.GetProfileEditViewTutorialDatabase();
        var views = new ProfileViews(controllers);
        // Set only once the views exist; from here on the console commands work instead of logging
        // that the screens are not built.
        ProfileConsoleCommands.Modules = (profileAccess, views);
        return new(
            views,
            new ProfileCreationTutorialRunner(
                database,
                tutorialPersistence,
                account,
                condition,
                controllers,
                basicDialogs,
                strings
            )
        );
    }
}
