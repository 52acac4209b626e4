/*
 * Ties the settings button to the profile screen. The handler keeps the created button only while
 * it exists, and sets its visibility, or that of its area, from the account's state at the moment
 * the button is created or moved. A click checks the connection first, then starts a new profile
 * screen on the handler's fiber.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.ProfileViews;

/// <summary>The settings button that opens the profile screen.</summary>
public sealed class EditProfileButton : ButtonAreaButton
{
    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}

/// <summary>Shows the edit button only to a player with a profile, and opens one profile screen at a time.</summary>
public sealed class EditProfileButtonHandler : ButtonHandler
{
    private readonly IAccount account;
    private readonly IProfileViewControllersFactory controllers;
    private readonly IBasicDialogViewController dialogs;
    private readonly IErrorMessageProvider errors;
    private readonly Func<bool> isInternetReachable;
    private readonly IFiber fiber;
    private EditProfileButton? button;
    private ButtonArea? area;

    public EditProfileButtonHandler(
        IButtonAreaModel buttonAreaModel,
        Assets.IAssetModel assets,
        IAccount account,
        IProfileViewControllersFactory controllers,
        IBasicDialogViewController dialogs,
        IErrorMessageProvider errors,
        Func<bool> isInternetReachable,
        IFiber fiber
    )
        : base(buttonAreaModel, assets.GetEditProfileButton())
    {
        this.account = account;
        this.controllers = controllers;
        this.dialogs = dialogs;
        this.errors = errors;
        this.isInternetReachable = isInternetReachable;
        this.fiber = fiber;
        // The handler listens from construction on, and the model's event keeps a reference to it,
        // so the creator need not store it.
        buttonAreaModel.ButtonChangedArea += OnButtonChangedArea;
    }

    protected override void HandleButtonCreated(ButtonAreaButton created)
    {
        // A button of another type becomes null here, and the calls below then do nothing.
        button = created as EditProfileButton;
        if (account.HasValidProfile())
            button?.Show();
        else
            button?.Hide();
    }

    protected override void HandleButtonDestroyed(ButtonAreaButton destroyed)
    {
        // Only the tracked button clears the field; the end of another one leaves it in place.
        if (destroyed == button)
            button = null;
    }

    protected override void Clicked()
    {
        // Reachability is asked at each click, and offline the player gets a dialog instead of a
        // screen that starts by synchronizing.
        if (!isInternetReachable())
        {
            var strings = errors.GetNoInternetErrorStrings();
            dialogs.ShowBasicDialogView(strings.Title, strings.Message, strings.Button, null);
            return;
        }
        // The fiber runs until the screen's routine ends, so further clicks in the meantime are
        // ignored.
        if (fiber.IsTerminated)
            fiber.Start(controllers.CreateProfileEditViewController().ShowView(new()));
    }

    private void OnButtonChangedArea(ButtonAreaButton moved, ButtonArea to)
    {
        if (moved != button)
            return;
        area = to;
        // The whole area is switched, not just the button, so without a profile no empty area
        // stays visible.
        area.SceneObject.SetActive(account.HasValidProfile());
    }
}
