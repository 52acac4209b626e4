/*
 * Shows one avatar with two independent marks and reports presses on it. The check mark stands for
 * the profile's current avatar and the frame for the one chosen in the grid, so both can be on at
 * once. Press only raises the event; the controller that listens decides which widgets get the
 * frame.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.UserImages;

namespace CorvaneModules.ProfileViews;

/// <summary>One avatar to choose in the profile screen.</summary>
public interface IAvatarSelectorWidget
{
    event Action Pressed;

    UIElement UIElement { get; }

    void ShowCheckMark();

    void HideCheckMark();

    void Select();

    void Deselect();

    IUserImageWidget GetUserImageWidget();
}

/// <inheritdoc cref="IAvatarSelectorWidget"/>
[Authored]
public sealed class AvatarSelectorWidget : Component, IAvatarSelectorWidget
{
    private SceneObject checkMark = null!;

    private SceneObject selectionFrame = null!;

    private UserImageWidget userImageWidgetInstantiator = null!;

    /// <summary>
    /// The empty delegate lets Press raise the event before anyone has subscribed.
    /// </summary>
    public event Action Pressed = delegate { };

    public UIElement UIElement => SceneObject.Get<UIElement>()!;

    public void ShowCheckMark() => checkMark.SetActive(true);

    public void HideCheckMark() => checkMark.SetActive(false);

    public void Select() => selectionFrame.SetActive(true);

    public void Deselect() => selectionFrame.SetActive(false);

    public IUserImageWidget GetUserImageWidget() => userImageWidgetInstantiator;

    public void Press(UIEvent e) => Pressed();
}
