namespace CorvaneModules.BriskUi;

/// <summary>The timing and the pop of a fade, with the view opaque throughout.</summary>
public sealed class ViewAnimatorFadeWithoutCameraEffect : ViewAnimatorFade
{
    protected override bool TryRedirectCamera() => true;
}
