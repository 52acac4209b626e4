using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Localization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.ProfileViews.Assets;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.ProfileViews;

/// <summary>Whether a view can still be worked with.</summary>
public interface IViewValidator
{
    bool IsViewValid(IProfileEditView? view);
}

/// <inheritdoc/>
public sealed class ViewValidator : IViewValidator
{
    public bool IsViewValid(IProfileEditView? view) => view is Component component && component.IsAlive();
}

/// <summary>One showing of the profile screen, from the synchronisation before it to its close.</summary>
public interface IProfileEditViewController
{
    /// <summary>The result is true when the player confirmed and the profile was saved.</summary>
    IEnumerator ShowView(EnumeratorResult<bool> result);

    /// <summary>Called with the view before it shows, as a tutorial would.</summary>
    event Action<IProfileEditView> ViewWillAppear;
}

/// <inheritdoc/>
public sealed class ProfileEditViewController(
    IProfileAccess profileAccess,
    IAccount account,
    IUIController uiController,
    ISpinnerViewController spinners,
    IAssetModel assets,
    IProfileEditViewStrings strings,
    IProfileWidgetControllersFactory widgets,
    ICommandFactory commands,
    IViewValidator validator,
    IFiber updateFiber
) : IProfileEditViewController
{
    private IProfileEditView? view;
    private IAvatarSelectionController? selection;
    private bool saved;

    public event Action<IProfileEditView> ViewWillAppear = delegate { };

    public IEnumerator ShowView(EnumeratorResult<bool> result)
    {
        var spinner = spinners.ShowSpinnerView(L.Get(strings.LoadingText));
        yield return new Fiber.OnExit(() => spinners.CloseSpinnerView(spinner));
        yield return profileAccess.Synchronize(new());
        // The synchronisation's answer is applied in the frame in which it arrives; the view is made in the next,
        // behind the spinner that shows meanwhile, so that the two do not fall in one frame.
        yield return null;
        view = assets.CreateProfileEditView();
        Initialize(view);
        ViewWillAppear(view);
        yield return uiController.ShowAndWaitForViewInstance(view);
        result.value = saved;
    }

    private void Initialize(IProfileEditView shown)
    {
        if (!validator.IsViewValid(shown))
            return;
        shown.ConfirmPressed += OnConfirm;
        shown.ClosePressed += OnClose;
        var hasProfile = account.HasValidProfile();
        shown.SetTitleLabel(L.Get(hasProfile ? strings.EditProfileHeaderText : strings.CreateProfileHeaderText));
        if (hasProfile)
            shown.SetProfileNameInput(account.GetProfile().Name ?? "");
        else if (account.HasValidExternalUser() && account.GetExternalUser()?.FirstName is { Length: > 0 } first)
            shown.SetProfileNameInput(first);
        selection = widgets.CreateAvatarSelectionController();
        selection.Setup();
        if (!selection.HasAnyAvatars())
        {
            shown.ShowMissingAvatars();
            return;
        }
        shown.ShowGrid();
        selection.ShowAvatarsInGrid(shown.GetUIGridPanel());
    }

    private void OnConfirm()
    {
        if (view is null || selection is null)
            return;
        var name = view.GetTypedName();
        var avatar = selection.GetSelectedAvatar();
        if (avatar != Avatar.Null)
            // The frame and the other extras of the current avatar stay on the new one.
            avatar = new()
            {
                Id = avatar.Id,
                Type = avatar.Type,
                Features = account.GetProfile().Avatar?.Features,
            };
        updateFiber.Start(Update(name, avatar));
    }

    private IEnumerator Update(string name, Avatar avatar)
    {
        var done = new EnumeratorResult<bool>();
        yield return commands.CreateUpdateProfileCommand(name, avatar).Execute(done);
        saved = done.value;
        Close(fromUpdate: true);
    }

    private void OnClose() => Close(fromUpdate: false);

    private void Close(bool fromUpdate)
    {
        selection?.TearDown();
        selection = null;
        if (view is null)
            return;
        view.ConfirmPressed -= OnConfirm;
        view.ClosePressed -= OnClose;
        var closing = view;
        view = null;
        // The update ends itself by closing; only the close button cuts a running update short.
        if (!fromUpdate)
            updateFiber.Terminate();
        closing.Close(0);
    }
}

/// <summary>Makes a controller for each showing of the profile screen.</summary>
public interface IProfileViewControllersFactory
{
    IProfileEditViewController CreateProfileEditViewController();
}

/// <inheritdoc/>
public sealed class ProfileViewControllersFactory(
    IProfileAccess profileAccess,
    IAccount account,
    IUIController uiController,
    ISpinnerViewController spinners,
    IAssetModel assets,
    IProfileEditViewStrings strings,
    IProfileWidgetControllersFactory widgets,
    ICommandFactory commands
) : IProfileViewControllersFactory
{
    public IProfileEditViewController CreateProfileEditViewController() =>
        new ProfileEditViewController(
            profileAccess,
            account,
            uiController,
            spinners,
            assets,
            strings,
            widgets,
            commands,
            new ViewValidator(),
            new Fiber()
        );
}
