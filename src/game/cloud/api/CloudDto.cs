namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The base of the wire records, which carry no type tag even where a subclass stands in for its base.</summary>
[JsonOmitValidatingPolymorphism]
public abstract class CloudDto : ICloudDto;

/// <summary>The body of a request that sends only what the pipeline adds.</summary>
public sealed class NullParameters : CloudDto;

/// <summary>The result of a request whose reply is only a return code.</summary>
public sealed class NullResult : CloudDto;
