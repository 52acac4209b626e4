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
            uiGridPanel.JumpToTarget(
                OpeningScroll(
                    [.. controllers.Select(controller => controller.GetAvatarSelectorWidget().UIElement)],
                    selected.GetAvatarSelectorWidget().UIElement,
                    uiGridPanel.Size.Y
                )
            );
    }

    /// <summary>
    /// The scroll that opens the grid with the chosen avatar's row at the top of the window, its ring whole. Where the
    /// list's end would hold that row lower, a row above it that keeps the window full and the chosen one whole takes
    /// the top instead, so that the row that the window's edge cuts is a bottom one, as at the list's start: held at
    /// the end, the grid opened with its top row cut in half. Centred on the chosen one, the rows above and below
    /// were both cut through the middle.
    /// </summary>
    public static Vector2 OpeningScroll(
        IReadOnlyList<CorvaneModules.BriskUi.UIElement> avatars,
        CorvaneModules.BriskUi.UIElement chosen,
        float windowHeight
    )
    {
        var reach = chosen.Size.Y * (0.5f + RingOverhang);
        var at = chosen.Transform.LocalPosition;
        var end = avatars.Min(avatar => avatar.Transform.LocalPosition.Y) - reach;
        var top = avatars
            .Select(avatar => avatar.Transform.LocalPosition.Y)
            .Where(row => row >= at.Y)
            .Distinct()
            .Order()
            .Where(row => row + reach - end >= windowHeight && row + reach - (at.Y - reach) <= windowHeight)
            .DefaultIfEmpty(at.Y)
            .First();
        return new(-at.X, windowHeight / 2 - reach - top);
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
