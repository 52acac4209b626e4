/*
 * Lets the island's rules and handler pick out its buttons.
 */
namespace CorvaneModules.LocationHub;

public sealed class IslandLocationButton : ZoneLocationButton;
