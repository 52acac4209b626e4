using CorvaneModules.Localization;

namespace CorvaneModules.SubtitledVideos;

/// <summary>A text that the build collects for translation.</summary>
public interface ISubtitleLocalization
{
    string GetLocalizableText();
}

/// <summary>One line of a video's subtitles, shown from its start to its end point in seconds.</summary>
[Authored]
public sealed class Subtitle : ISubtitleLocalization
{
    /// <summary>English; "[L]" breaks the line.</summary>
    [LocalizedStringField]
    public string text = "";

    public float startPoint;

    public float endPoint;

    public string GetLocalizableText() => text;
}

/// <summary>The timed lines of one video; the asset's name is the translation context of its lines.</summary>
[Authored]
public sealed class Subtitles : Asset
{
    private List<Subtitle> subtitles = [];

    public List<Subtitle> GetSubtitles() => subtitles;
}

/// <summary>A video on the content network with its subtitles.</summary>
[Authored]
public sealed class VideoWithSubtitles : Asset
{
    /// <summary>The video's file name on the content network.</summary>
    public string Filename = "";

    [Required]
    public Subtitles? Subtitles;
}
