/*
 * Shows, labels and scales the tag; the pop runs on a fiber of its own, which ends with the
 * component.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The game's tag of a hard level's second medal: it pops in over the medals.</summary>
[Authored]
public sealed class BeginnersLuckDoubleTokensTag : Component, BeginnersLuckActiveIfCanEarnToken.IExtension
{
    private SceneObject tag = null!;

    private UILabel label = null!;

    private Curve popCurve = Curve.Linear(0, 0, 1, 1);

    [NotAuthored]
    private readonly Fiber fiber = new();

    /// <summary>
    /// The curve's value sets the width and height while depth stays 1; the tag is not activated
    /// here.
    /// </summary>
    public void AnimateDoubleTokensTag() =>
        fiber.Start(FiberAnimation.Animate(0.5f, popCurve, t => tag.Transform.LocalScale = new(t, t, 1)));

    public void ToggleDoubleTokensTag(bool on) => tag.SetActive(on);

    public void SetLabel(string text) => label.text = text;

    /// <summary>
    /// Stops a running pop, which would otherwise go on scaling a destroyed tag.
    /// </summary>
    protected override void OnDestroy() => fiber.Terminate();
}
