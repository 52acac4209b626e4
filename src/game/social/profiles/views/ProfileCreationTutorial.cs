using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.ProfileViews.Assets;
using CorvaneModules.UserAccounts;
using CorvaneModules.ViewTutorials;

namespace CorvaneModules.ProfileViews;

/// <summary>Holds the profile screen to creating a profile: no way out, and the creating title.</summary>
public sealed class ProfileEditViewTutorialCondition(IAccount account, IProfileEditViewStrings strings)
{
    public bool IsTutorialActive => account.HasValidProfile();

    public void ViewWillAppear(object? context)
    {
        if (context is not IProfileEditView view)
            return;
        view.SetCloseButtonActive(false);
        view.SetTitleLabel(L.Get(strings.CreateProfileHeaderText));
    }

    public void ViewDidAppear(object? context) { }

    public void Stopped() { }
}

/// <summary>Makes sure the player has a profile, and lets them name it, before a feature that shows it.</summary>
public interface IProfileCreationTutorialRunner
{
    IEnumerator Run();
}

/// <inheritdoc/>
public sealed class ProfileCreationTutorialRunner(
    ProfileEditViewTutorialDatabase database,
    ITutorialPersistence persistence,
    IAccount account,
    ProfileEditViewTutorialCondition condition,
    IProfileViewControllersFactory controllers,
    IBasicDialogViewController dialogs,
    IProfileEditViewStrings strings
) : IProfileCreationTutorialRunner
{
    public IEnumerator Run()
    {
        if (
            database.Tutorials.FirstOrDefault() is not { } tutorial
            || persistence.HasCompletedTutorial(tutorial.UniqueId)
        )
            yield break;
        var profile = new EnumeratorResult<IProfile>();
        yield return account.EnsureProfileExists(profile);
        if (profile.value is null || !condition.IsTutorialActive)
            yield break;
        var controller = controllers.CreateProfileEditViewController();
        controller.ViewWillAppear += condition.ViewWillAppear;
        var saved = new EnumeratorResult<bool>();
        yield return controller.ShowView(saved);
        // Once named, the profile is not asked for again at the next feature that shows it.
        if (saved.value)
        {
            persistence.AddCompletedTutorial(tutorial.UniqueId);
            yield break;
        }
        var dialog = dialogs.ShowBasicDialogView(
            L.Get(strings.ErrorTitle),
            L.Get(strings.ErrorBody),
            L.Get(strings.ErrorButton),
            null
        );
        yield return dialogs.WaitForClosingResult(dialog, new());
    }
}
