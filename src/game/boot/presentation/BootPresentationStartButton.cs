using CorvaneModules.Social;

namespace BootPresentation;

/// <summary>Keeps the start button clear of the sign-in button: in its own place while that shows, centred when it does not.</summary>
[Authored]
public sealed class BootPresentationStartButton : Component
{
    public Transform pivotForActiveSocialPivot = null!;

    public Transform pivotForNonActiveSocialPivot = null!;

    public SceneObject socialPivot = null!;

    [NotAuthored]
    private SocialLoginButton? loginButtonChild;

    protected override void OnStart() => Place();

    protected override void OnUpdate() => Place();

    private void Place()
    {
        // The sign-in button may be added to its holder after this starts, so a failed search is tried again.
        loginButtonChild ??= socialPivot.GetInChildren<SocialLoginButton>(includeInactive: true);
        if (loginButtonChild == null)
            return;
        var pivot = loginButtonChild.SceneObject.ActiveSelf ? pivotForActiveSocialPivot : pivotForNonActiveSocialPivot;
        Transform.Position = pivot.Position;
    }
}
