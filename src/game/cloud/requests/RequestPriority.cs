namespace CorvaneModules.CorvaneCloud;

/// <summary>Whether the player is waiting for a request.</summary>
public enum RequestPriority
{
    Default = 0,
    Interactive = 100,
}
