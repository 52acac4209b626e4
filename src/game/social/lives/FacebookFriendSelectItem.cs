/*
 * Holds one friend and a selected flag, and keeps the two button objects in step with that flag.
 * Initialize only stores the friend and the picture loader, so it has to come before
 * AppearInPanel, which fills the labels and starts the picture. Code changes the tick through
 * SetSelected, which raises no event; a tap goes through Toggle, which does.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Facebook;
using CorvaneModules.FacebookPortraits;

namespace CorvaneModules.Social;

/// <summary>A friend in the lives list: picture, names, and a tick that a tap turns on and off.</summary>
public sealed class FacebookFriendSelectItem : Component
{
    [Authored]
    private FacebookPortrait portrait = null!;

    [Authored]
    private UILabel firstName = null!;

    [Authored]
    private UILabel lastName = null!;

    [Authored]
    private SceneObject selectedButton = null!;

    [Authored]
    private SceneObject unselectedButton = null!;

    private FacebookUser user = new();
    private IPortraitLoader? portraitLoader;
    private bool friendSelected;

    public event Action<FacebookFriendSelectItem> SelectedClicked = delegate { };

    public UIElement Element => SceneObject.Get<UIElement>()!;

    public void Initialize(IPortraitLoader portraitLoader, FacebookUser user)
    {
        this.portraitLoader = portraitLoader;
        this.user = user;
    }

    public void UpdateButtonStates() => ShownOneOfTwo.Show(selectedButton, unselectedButton, friendSelected);

    public FacebookUser GetUser() => user;

    public bool IsSelected() => friendSelected;

    public void SetSelected(bool selected)
    {
        friendSelected = selected;
        UpdateButtonStates();
    }

    public void Select(bool selected) => SetSelected(selected);

    public void AppearInPanel()
    {
        // Only a null first name falls back to the full name; an empty one is shown as it is.
        firstName.ShowLiterally(user.FirstName ?? user.Name);
        lastName.ShowLiterally(user.LastName);
        if (portraitLoader is not null)
            portrait.Load(portraitLoader, user.Id, null);
    }

    public void Toggle(UIEvent e)
    {
        SetSelected(!friendSelected);
        // Raised after the flag has changed, so a handler that calls IsSelected sees the new
        // state.
        SelectedClicked(this);
    }
}
