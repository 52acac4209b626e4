namespace CorvaneModules.Tournaments;

/// <summary>The tier at the head of a view that shows it beside its own content: a league's final standings, and the
/// tiered tournament's board on the map.</summary>
public sealed class LeagueTierHeader : LeagueTierHeaderBase;
