using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.ViewStackAnimation;

/// <summary>An animator that also takes its view out of the way of a view above it, and brings it back afterwards.</summary>
public interface IViewAnimateAtStackChange : IViewAnimator;
