/*
 * A distinct type, so this zone's rules reach only its buttons.
 */
namespace CorvaneModules.LocationHub;

public sealed class HoneymoonAdventureLocationButton : ZoneLocationButton;
