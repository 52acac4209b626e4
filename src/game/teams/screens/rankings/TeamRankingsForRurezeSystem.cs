using CorvaneModules.Foundation;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>The rankings add their tabs and keep nothing for others.</summary>
public sealed record TeamRankingsForRurezeSystem : ISystem;
