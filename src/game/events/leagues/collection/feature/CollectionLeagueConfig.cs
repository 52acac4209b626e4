using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's section: the shared league settings, nothing of its own.</summary>
[ConfigProvider("CollectionLeague")]
public sealed class CollectionLeagueConfig : LeagueConfig;
