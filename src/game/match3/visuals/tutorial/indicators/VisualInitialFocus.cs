/*
 * Shows the state a piece starts with and each later FocusChanged through the same routine, handed
 * to Run, which plays the matching animation once on the skeleton.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays a piece's focused or unfocused animation as its focus changes, in step with the turn.</summary>
[Authored]
public sealed class VisualInitialFocus : VisualComponent<InitialFocus>
{
    public SkeletonPlayer? spine;

    public string focusedAnimation = "";

    public string unfocusedAnimation = "";

    [NotAuthored]
    private InitialFocus? component;

    protected override void OnCreated(InitialFocus component)
    {
        this.component = component;
        component.FocusChanged += SetFocus;
        // The starting state is read from the component, as the subscription only brings changes
        // from here on.
        Run(RunSetFocus(component.FocusOnBoardInitialization));
    }

    protected override void OnDestroyed() => component?.FocusChanged -= SetFocus;

    private void SetFocus(bool isFocused) => Run(RunSetFocus(isFocused));

    private IEnumerator RunSetFocus(bool isFocused)
    {
        var animation = isFocused ? focusedAnimation : unfocusedAnimation;
        // Without a skeleton or a name for this state, the current pose is left alone.
        if (spine is not null && animation.Length > 0)
            spine.PlayAnimation(0, animation, loop: false);
        // Does not wait for the animation: the routine ends as soon as it has been started.
        yield break;
    }
}
