using CorvaneModules.Localization;

namespace CorvaneModules.SubtitledVideos;

/// <summary>A text that the build collects for translation.</summary>
public interface ISubtitleLocalization
{
    string GetLocalizableText();
}

/// <summary>One line of a video's subtitles, shown from its start to its end point in seconds.</summary>
public sealed class Subtitle : ISubtitleLocalization
{
    /// <summary>English; "[L]" breaks the line.</summary>
    [Authored, LocalizedStringField]
    public string text = "";

    [Authored]
    public float startPoint;

    [Authored]
    public float endPoint;

    public string GetLocalizableText() => text;
}

/// <summary>The timed lines of one video; the asset's name is the translation context of its lines.</summary>
public sealed class Subtitles : Asset
{
    [Authored]
    private List<Subtitle> subtitles = [];

    public List<Subtitle> GetSubtitles() => subtitles;
}

/// <summary>A video on the content network with its subtitles.</summary>
public sealed class VideoWithSubtitles : Asset
{
    /// <summary>The video's file name on the content network.</summary>
    [Authored]
    public string Filename = "";

    [Authored, Required]
    public Subtitles? Subtitles;
}
