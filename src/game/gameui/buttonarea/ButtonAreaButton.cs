using CorvaneModules.BriskUi;

namespace Corvane.GameCore.ButtonArea;

/// <summary>The root of a button that a feature puts on screens without knowing them.</summary>
public class ButtonAreaButton : Component
{
    public event Action? Clicked;

    public void ButtonClicked(UIEvent e) => Clicked?.Invoke();
}

/// <summary>Plays a blow to a counter's button, in the middle of which its number changes.</summary>
public interface IButtonImpactAnimator
{
    IEnumerator Animate(float delay, Action? started, Action? midAnimationCallback, Action? onExit);
}
