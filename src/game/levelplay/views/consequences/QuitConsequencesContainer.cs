using CorvaneModules.BriskUi;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.PlayLevel;

/// <summary>Fits a feature's warning into a dialog.</summary>
public sealed class QuitConsequencesContainer : Component, IQuitConsequencesContainer
{
    public void AddConsequenceDisplay(IQuitConsequencesDisplay display)
    {
        var panel = display.UIElement;
        panel.Transform.SetParent(Transform, keepWorld: true);
        panel.Transform.LocalPosition = new(0, 0, panel.Transform.LocalPosition.Z);
        panel.SceneObject.SetLayerRecursively(SceneObject.Layer);
        panel.SetSizeAndDoLayout(Require<UIElement>().Size);
    }
}
