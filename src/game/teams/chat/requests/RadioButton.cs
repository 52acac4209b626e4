/*
 * Shows two independent states by switching scene objects: selected or not, and active or
 * inactive. A pivot that is not assigned is skipped.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IRadioButton"/>
[Authored]
public sealed class RadioButton : Component, IRadioButton
{
    public SceneObject? selectionFramePivot;

    public SceneObject? activeFramePivot;

    public SceneObject? inactiveFramePivot;

    public event Action Clicked = delegate { };

    public void Select() => selectionFramePivot?.SetActive(true);

    public void Deselect() => selectionFramePivot?.SetActive(false);

    public void SetActive() => ShowActive(true);

    public void SetInactive() => ShowActive(false);

    /// <summary>Bound to the frame's press.</summary>
    public void Click(UIEvent? uiEvent) => Clicked();

    /// <summary>
    /// Exactly one of the two frames is on after each call: with false, the active frame goes off
    /// and the inactive one on.
    /// </summary>
    private void ShowActive(bool active)
    {
        activeFramePivot?.SetActive(active);
        inactiveFramePivot?.SetActive(!active);
    }
}
