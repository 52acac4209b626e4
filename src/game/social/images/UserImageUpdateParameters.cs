namespace CorvaneModules.UserImages;

/// <summary>Which picture a player picture shows: its source, the picture within it, and the frame around it.</summary>
public readonly record struct UserImageUpdateParameters(string? ImageType, string? ImageId, string? ImageFrameId);
