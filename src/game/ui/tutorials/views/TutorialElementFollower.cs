using CorvaneModules.BriskUi;

namespace CorvaneModules.ViewTutorials;

/// <summary>Sticks to an element of the step view, such as the message or the hand that points at it.</summary>
public sealed class TutorialElementFollower : Component, ITutorialSetupElement, ITutorialElementViewPath
{
    [Authored]
    private TutorialViewElementPath followTutorialViewElementPath = new();
    private Transform? transformToFollow;

    public TutorialViewElementPath ViewElementPath
    {
        get => followTutorialViewElementPath;
        set => followTutorialViewElementPath = value;
    }

    public void SetupElement(IUIView stepView)
    {
        transformToFollow = followTutorialViewElementPath.Find(stepView);
        Follow();
    }

    protected override void OnUpdate() => Follow();

    private void Follow() =>
        Transform.Position =
            transformToFollow is { } followed && followed.SceneObject.IsAlive() ? followed.Position : Vector3.Zero;
}
