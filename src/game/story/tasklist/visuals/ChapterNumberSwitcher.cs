/*
 * Picks one label group for a chapter and lets it write the title or number. Choose tries the
 * seasons first and falls back on the language, and on the way sets the active state of the groups
 * so that those not chosen are hidden. It returns null when the fallback group is absent, and then
 * nothing is written.
 */
using CorvaneModules.Localization;

namespace Moravel.Story;

/// <summary>Chooses the label group that shows the day's number: a season's, else one for the language.</summary>
[Authored]
public sealed class ChapterNumberSwitcher : Component
{
    private ChapterNumberPivot? defaultChapterPivot = null;

    private ChapterNumberPivot? asianChapterPivot = null;

    private List<SeasonPivots> seasonPivots = [];

    public static bool IsCurrentLanguageAsian() => L.CurrentLanguageCode is LanguageCode.JA or LanguageCode.KO;

    public void SetChapterNumberAndTitle(string title, int number) =>
        Choose(number)?.SetChapterNumberAndTitle(title, number);

    private ChapterNumberPivot? Choose(int number)
    {
        ChapterNumberPivot? season = null;
        var best = 0;
        foreach (var entry in seasonPivots)
        {
            // An entry without a group is passed over, so its start chapter has no say in the
            // choice.
            if (entry.seasonPivot == null)
                continue;
            if (best < number && entry.seasonStartChapter <= number)
                (season, best) = (entry.seasonPivot, entry.seasonStartChapter);
        }
        if (season != null)
        {
            asianChapterPivot?.SetActive(false);
            defaultChapterPivot?.SetActive(false);
            // Compares groups and not entries, so a group listed under two start chapters stays
            // active.
            foreach (var entry in seasonPivots)
                entry.seasonPivot?.SetActive(entry.seasonPivot == season);
            return season;
        }
        // The language counts only if asianChapterPivot is set; without it, Japanese and Korean
        // get the default group too.
        var asian = asianChapterPivot != null && IsCurrentLanguageAsian();
        asianChapterPivot?.SetActive(asian);
        foreach (var entry in seasonPivots)
            entry.seasonPivot?.SetActive(false);
        defaultChapterPivot?.SetActive(!asian);
        return asian ? asianChapterPivot : defaultChapterPivot;
    }

    /// <summary>The label group of the days from one chapter on.</summary>
    [Authored]
    public sealed class SeasonPivots
    {
        public ChapterNumberPivot? seasonPivot;

        public int seasonStartChapter;
    }
}
