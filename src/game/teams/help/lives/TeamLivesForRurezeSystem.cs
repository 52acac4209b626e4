using CorvaneModules.Foundation;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>The lives kind of team request; it offers nothing itself, everything is reached through the chat's registries.</summary>
public sealed record TeamLivesForRurezeSystem : ISystem;
