namespace Orvelind.Engine.Video;

/// <summary>A video file that cannot be played: not one, cut short, or with tracks of a kind that is not read.</summary>
public sealed class VideoFormatException(string message) : Exception(message);
