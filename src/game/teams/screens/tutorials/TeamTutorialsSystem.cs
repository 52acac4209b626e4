using CorvaneModules.Foundation;

namespace CorvaneModules.TeamTutorials;

/// <param name="tutorialsState">Which tabs' tutorials were gone through.</param>
/// <param name="tutorialViewControllersFactory">A tab's tutorial, for others to show.</param>
public sealed record TeamTutorialsSystem(
    ITutorialsState tutorialsState,
    ITutorialViewControllersFactory tutorialViewControllersFactory
) : ISystem;
