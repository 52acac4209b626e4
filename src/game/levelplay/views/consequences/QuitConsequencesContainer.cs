using CorvaneModules.BriskUi;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.PlayLevel;

/// <summary>Fits a feature's warning into a dialog.</summary>
public sealed class QuitConsequencesContainer : Component, IQuitConsequencesContainer
{
    public void AddConsequenceDisplay(IQuitConsequencesDisplay display)
    {
        var panel = display.UIElement;
        // The template's own depth, taken before the move: a parent change that keeps the world pose would make it
        // undo the container's, and leave the warning level with the dialog's picture that it is meant to cover.
        var depth = panel.Transform.LocalPosition.Z;
        panel.Transform.SetParent(Transform, keepWorld: true);
        panel.Transform.LocalPosition = new(0, 0, depth);
        panel.SceneObject.SetLayerRecursively(SceneObject.Layer);
        panel.SetSizeAndDoLayout(Require<UIElement>().Size);
    }
}
