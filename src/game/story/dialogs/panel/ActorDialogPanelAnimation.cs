using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>The curves and the tint of an actor panel. Reveal, scale and alpha run from 0 (hidden) to 1 (shown).</summary>
[Authored]
public sealed class ActorDialogPanelAnimation : Asset
{
    /// <summary>The slide of a character in and out, and of the split-screen picture.</summary>
    public Curve characterRevealCurve = new();

    public Curve speechBoxScaleCurve = new();

    /// <summary>The alpha of the panel's fading widgets as the speech box opens.</summary>
    public Curve speechBoxAlphaCurve = new();

    /// <summary>The listening scale at its start, the speaking scale at its last key.</summary>
    public Curve characterFocusScaleCurve = new();

    public Color CharacterUnfocusedColor = new(0.55f, 0.55f, 0.6f);
}
