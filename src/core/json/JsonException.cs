namespace CorvaneModules.JSON;

/// <summary>A value has no JSON form.</summary>
public sealed class JsonException(string message) : Exception(message);
