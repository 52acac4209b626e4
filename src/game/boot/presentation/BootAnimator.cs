using CorvaneModules.GameCore.ViewStackAnimation;

namespace BootPresentation;

/// <summary>Clears the title's logo and buttons away while a view opens over the title, and brings them back after.</summary>
[Authored]
public sealed class BootAnimator : Component, IViewAnimateAtStackChange
{
    /// <summary>Long enough for the opening view's first frames to cover the change.</summary>
    private const float HideDelaySeconds = 0.09f;

    public SceneObject logo = null!;

    public SceneObject startButton = null!;

    public SceneObject authenticationButton = null!;

    public IEnumerator AnimateIn()
    {
        SetVisible(true);
        yield break;
    }

    public IEnumerator AnimateOut()
    {
        yield return FiberHelper.Wait(HideDelaySeconds);
        SetVisible(false);
    }

    public bool SupportsMultiplePerView() => false;

    private void SetVisible(bool visible)
    {
        logo.SetActive(visible);
        startButton.SetActive(visible);
        authenticationButton.SetActive(visible);
    }
}
