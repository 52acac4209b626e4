/*
 * Gives this zone's button its own type, which its rules match.
 */
namespace CorvaneModules.LocationHub;

public sealed class FromTheAshesLocationButton : ZoneLocationButton;
