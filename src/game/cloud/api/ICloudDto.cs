namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>A record that travels as the body of a request or as its result.</summary>
public interface ICloudDto;
