using CorvaneModules.BriskUi;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The progress view's play button, made by its instantiator: a tap goes up to the view.</summary>
public sealed class BeginnersLuckPlayButton : Component
{
    public void Clicked(UIEvent e) => SceneObject.SendUpwards(nameof(BeginnersLuckProgressView.StartClickedHandler), e);
}
