/*
 * Finds the social templates by resource path and returns the component the caller needs. The Get
 * methods go through Button and hand back the component on the loaded template itself, while the
 * Create methods go through Copy and give a component on a fresh copy. Both helpers throw when the
 * component is missing, so a wrongly built template fails at the first request instead of passing
 * a null on.
 */
using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.Social;

/// <summary>The templates of the social buttons and the Facebook lives screens.</summary>
public interface IAssetModel
{
    ButtonAreaButton GetBootSocialLoginButton();

    ButtonAreaButton GetSocialLoginButton();

    ButtonAreaButton GetFacebookLogoutButton();

    ButtonAreaButton GetFacebookSendLivesButton();

    ButtonAreaButton GetFacebookAskForLivesButton();

    FacebookRequestLivesView CreateFacebookRequestLivesView();

    FacebookFriendSelectItem CreateFacebookFriendSelectItem();

    FacebookSendLivesCooldownView CreateFacebookSendLivesCooldownView();

    FacebookPortrait CreateFacebookPortrait();

    CorvaneModules.GameCore.LikeUsView CreateLikeUsView();

    ButtonAreaButton GetLikeUsButton();
}

/// <summary>Loads the social templates from the game's resources under "Social".</summary>
public sealed class AssetModel : IAssetModel
{
    /// <summary>
    /// Differs from the social login button only by its template: SocialButtonController registers
    /// both with the same callbacks.
    /// </summary>
    public ButtonAreaButton GetBootSocialLoginButton() => Button("Social/BootSocialLoginButton");

    public ButtonAreaButton GetSocialLoginButton() => Button("Social/SocialLoginButton");

    public ButtonAreaButton GetFacebookLogoutButton() => Button("Social/FacebookLogoutButton");

    public ButtonAreaButton GetFacebookSendLivesButton() => Button("Social/FacebookSendLivesButton");

    public ButtonAreaButton GetFacebookAskForLivesButton() => Button("Social/FacebookAskForLivesButton");

    public FacebookRequestLivesView CreateFacebookRequestLivesView() =>
        Copy<FacebookRequestLivesView>("Social/FacebookRequestLivesView");

    public FacebookFriendSelectItem CreateFacebookFriendSelectItem() =>
        Copy<FacebookFriendSelectItem>("Social/FacebookFriendSelectItem");

    public FacebookSendLivesCooldownView CreateFacebookSendLivesCooldownView() =>
        Copy<FacebookSendLivesCooldownView>("Social/FacebookSendLivesCooldownView");

    public FacebookPortrait CreateFacebookPortrait() => Copy<FacebookPortrait>("Social/FacebookPortrait");

    public CorvaneModules.GameCore.LikeUsView CreateLikeUsView() =>
        Copy<CorvaneModules.GameCore.LikeUsView>("Social/LikeUsView");

    public ButtonAreaButton GetLikeUsButton() => Button("Social/LikeUsButton");

    /// <summary>
    /// Makes no copy, so a change to the returned button is a change to the loaded template.
    /// </summary>
    private static ButtonAreaButton Button(string path) =>
        Resources.Require<SceneObject>(path).Get<ButtonAreaButton>()
        ?? throw new InvalidOperationException($"The social template {path} is no button-area button.");

    /// <summary>
    /// Looks the component up on the copy, so callers can change it without touching the template.
    /// If "Social/LikeUsView" lacked its component, the message would end in "has no LikeUsView."
    /// </summary>
    private static T Copy<T>(string path)
        where T : Component =>
        Template.Copy(Resources.Require<SceneObject>(path)).Get<T>()
        ?? throw new InvalidOperationException($"The social template {path} has no {typeof(T).Name}.");
}
