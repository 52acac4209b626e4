namespace CorvaneModules.CorvaneCloud;

/// <summary>A connection failed.</summary>
public sealed class NetworkErrorException() : Exception("Connection seems to be unstable");
