using CorvaneModules.GameCore.ViewStackAnimation;

namespace CorvaneModules.BriskUi;

/// <summary>Switches a part of a view on as the view enters, and off as it leaves.</summary>
public sealed class ViewAnimatorToggleVisibility : UIViewAnimator, IViewAnimateAtStackChange
{
    public override IEnumerator AnimateIn() => Toggle(true);

    public override IEnumerator AnimateOut() => Toggle(false);

    private IEnumerator Toggle(bool visible)
    {
        SceneObject.SetActive(visible);
        yield break;
    }
}
