using CorvaneModules.ProfileAvatars;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserImages;

namespace CorvaneModules.ProfileViews;

/// <summary>One avatar widget of the grid and the avatar it stands for.</summary>
public interface IAvatarSelectorWidgetController
{
    bool IsSelected { get; }

    event Action<IAvatarSelectorWidgetController> Selected;

    void Setup(Avatar avatar);

    void SetAsCurrent();

    void TearDown();

    void Select();

    void Deselect();

    Avatar GetAvatar();

    IAvatarSelectorWidget GetAvatarSelectorWidget();
}

/// <inheritdoc/>
public sealed class AvatarSelectorWidgetController(IAvatarSelectorWidget widget, IUserImagesUpdater userImages)
    : IAvatarSelectorWidgetController
{
    private Avatar avatar = Avatar.Null;

    public bool IsSelected { get; private set; }

    public event Action<IAvatarSelectorWidgetController> Selected = delegate { };

    public void Setup(Avatar avatar)
    {
        this.avatar = avatar;
        widget.HideCheckMark();
        widget.Pressed += OnPressed;
        userImages.UpdateUserImageWidget(new(avatar.Type, avatar.Id, ""), widget.GetUserImageWidget());
    }

    public void SetAsCurrent() => widget.ShowCheckMark();

    public void TearDown()
    {
        widget.Pressed -= OnPressed;
        userImages.NotifyUserImageWidgetRemoved(widget.GetUserImageWidget());
    }

    public void Select()
    {
        IsSelected = true;
        widget.Select();
    }

    public void Deselect()
    {
        IsSelected = false;
        widget.Deselect();
    }

    public Avatar GetAvatar() => avatar;

    public IAvatarSelectorWidget GetAvatarSelectorWidget() => widget;

    private void OnPressed() => Selected(this);
}

/// <summary>The grid of avatars in the profile screen and the one chosen there.</summary>
public interface IAvatarSelectionController
{
    void Setup();

    void TearDown();

    bool HasAnyAvatars();

    void ShowAvatarsInGrid(CorvaneModules.BriskUi.UIGridPanel uiGridPanel);

    /// <summary><see cref="Avatar.Null"/> when none is chosen.</summary>
    Avatar GetSelectedAvatar();
}

/// <inheritdoc/>
public sealed class AvatarSelectionController(
    IAccount account,
    IProfileAvatars avatars,
    IProfileWidgetControllersFactory widgets
) : IAvatarSelectionController
{
    /// <summary>How far the chosen avatar's ring reaches beyond its widget, as a share of the widget's height.</summary>
    private const float RingOverhang = 0.1f;

    private readonly List<IAvatarSelectorWidgetController> controllers = [];

    public void Setup()
    {
        if (!HasAnyAvatars())
            return;
        List<Avatar> offered = [];
        if (account.HasValidExternalUser() && account.GetExternalUser() is { } external)
            offered.Add(new() { Id = external.Id, Type = external.AccountType });
        offered.AddRange(
            avatars
                .GetAllAvatarSprites()
                .Select(sprite => new Avatar { Id = sprite.Id, Type = ProfileAvatarProvider.AvatarType })
        );
        foreach (var avatar in offered)
        {
            var controller = widgets.CreateAvatarSelectorWidgetController();
            controller.Setup(avatar);
            controller.Selected += OnSelected;
            controllers.Add(controller);
        }
        SelectInitial();
    }

    public void TearDown()
    {
        foreach (var controller in controllers)
        {
            controller.Selected -= OnSelected;
            controller.TearDown();
        }
        controllers.Clear();
    }

    public bool HasAnyAvatars() => avatars.GetAllAvatarSprites().Count > 0;

    public void ShowAvatarsInGrid(CorvaneModules.BriskUi.UIGridPanel uiGridPanel)
    {
        uiGridPanel.DestroyAllContent();
        uiGridPanel.AddToContent(controllers.Select(controller => controller.GetAvatarSelectorWidget().UIElement));
        uiGridPanel.ArrangeItems();
        if (controllers.FirstOrDefault(controller => controller.IsSelected) is { } selected)
        {
            // The chosen avatar's row stands at the top of the window with its ring whole, and the panel's edges hold
            // the scroll at the list's ends: centred on it, the rows above and below were cut through the middle.
            var widget = selected.GetAvatarSelectorWidget().UIElement;
            var at = widget.Transform.LocalPosition;
            var top = uiGridPanel.Size.Y / 2 - widget.Size.Y * (0.5f + RingOverhang);
            uiGridPanel.JumpToTarget(new(-at.X, top - at.Y));
        }
    }

    public Avatar GetSelectedAvatar() =>
        controllers.FirstOrDefault(controller => controller.IsSelected)?.GetAvatar() ?? Avatar.Null;

    private void SelectInitial()
    {
        if (!account.HasValidProfile())
        {
            controllers[0].Select();
            return;
        }
        var current = account.GetProfile().Avatar ?? Avatar.Null;
        foreach (var controller in controllers)
        {
            var avatar = controller.GetAvatar();
            if (avatar.Id == current.Id && avatar.Type == current.Type)
            {
                controller.Select();
                controller.SetAsCurrent();
            }
            else
                controller.Deselect();
        }
    }

    private void OnSelected(IAvatarSelectorWidgetController pressed)
    {
        foreach (var controller in controllers)
            if (controller == pressed)
                controller.Select();
            else
                controller.Deselect();
    }
}

/// <summary>Makes the avatar grid and its widgets.</summary>
public interface IProfileWidgetControllersFactory
{
    IAvatarSelectorWidgetController CreateAvatarSelectorWidgetController();

    IAvatarSelectionController CreateAvatarSelectionController();
}

/// <inheritdoc/>
public sealed class ProfileWidgetControllersFactory(
    Assets.IAssetModel assets,
    IUserImagesUpdater userImages,
    IAccount account,
    IProfileAvatars avatars
) : IProfileWidgetControllersFactory
{
    public IAvatarSelectorWidgetController CreateAvatarSelectorWidgetController() =>
        new AvatarSelectorWidgetController(assets.CreateAvatarSelectorWidget(), userImages);

    public IAvatarSelectionController CreateAvatarSelectionController() =>
        new AvatarSelectionController(account, avatars, this);
}
