/*
 * Steps through the subtitle lines as the video's time advances, writing each line once and
 * clearing it at its end point. The owner calls Update with the playback time on each frame, and
 * the lines must be in time order, as the index only moves forward.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.SubtitledVideos;

/// <summary>Writes each subtitle line into a label while the video's time lies within the line's window.</summary>
public sealed class SubtitlePlayer(Subtitles subtitles, UILabel? label)
{
    private const string LineBreak = "[L]";

    private readonly string subtitlesName = subtitles.Name;
    private readonly List<Subtitle> subtitles = subtitles.GetSubtitles();
    private int index;
    private int lastIndex = -1;

    public bool CompletedSubtitles { get; private set; }

    public void Update(double currentTime)
    {
        if (index >= subtitles.Count)
        {
            CompletedSubtitles = true;
            Clear();
            return;
        }
        // For lines of 0 to 2 and 2 to 4 seconds, a call at 2.0 clears the first and writes the
        // second at once. After the last line, CompletedSubtitles turns true only on the next
        // call.
        if (currentTime >= subtitles[index].endPoint)
        {
            Clear();
            index++;
            if (index >= subtitles.Count)
                return;
        }
        var line = subtitles[index];
        // The second test stops a line already shown from being translated and written again on
        // each frame.
        if (currentTime < line.startPoint || lastIndex >= index)
            return;
        if (label != null)
        {
            // The line with index 3 of subtitles named "Intro" gets the context "Intro_03", so the
            // translation depends on a line's position as well as its text.
            var context = string.Format(CultureInfo.InvariantCulture, "{0}_{1:D2}", subtitlesName, index);
            label.text = L.Get(line.text, context).Replace(LineBreak, "\n", StringComparison.Ordinal);
        }
        lastIndex = index;
    }

    /// <summary>
    /// Empties the label but keeps the position, so a new playback needs a new SubtitlePlayer.
    /// </summary>
    public void Reset() => Clear();

    private void Clear()
    {
        if (label != null)
            label.text = "";
    }
}
