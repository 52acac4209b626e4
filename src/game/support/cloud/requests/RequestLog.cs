namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>One failed request of a sequence, with its response.</summary>
public sealed record RequestLog(ICloudRequest Request, ICloudResponse? Response);
