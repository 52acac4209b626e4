/*
 * Polls a watched object each frame and latches both reactions, so that each happens at most once
 * in the life of the component, however often the watched object is switched.
 */
namespace CorvaneModules.AnimationComponents;

/// <summary>Reacts once to another object becoming active, and once to it becoming inactive again.</summary>
public sealed class ActiveObjectOnEnable : Component
{
    [Authored]
    public SceneObject listenToObjectState = null!;

    [Authored]
    public List<SceneObject> activateObjects = [];

    [Authored]
    public List<MethodCall> onDeactivation = [];

    private bool activated;
    private bool deactivated;

    protected override void OnUpdate()
    {
        // A destroyed object counts as inactive, so destroying it after it was seen active also
        // triggers the deactivation calls.
        var isActive = listenToObjectState.IsAlive() && listenToObjectState.ActiveSelf;
        if (isActive && !activated)
        {
            activated = true;
            activateObjects.ForEach(target => target.SetActive(true));
        }
        else if (!isActive && activated && !deactivated)
        {
            deactivated = true;
            onDeactivation.ForEach(call => call.Invoke());
        }
    }
}
