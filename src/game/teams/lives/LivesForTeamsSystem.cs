using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Lives;

namespace CorvaneModules.LivesForTeams;

/// <param name="freeLivesFlow">What the lives view's free lives button does.</param>
public sealed record LivesForTeamsSystem(IFreeLivesFlow freeLivesFlow) : ISystem;
