namespace Moravel.Story;

/// <summary>A group that writes the day's title in place of its number.</summary>
public sealed class ChapterNumberPivotWithTitle : ChapterNumberPivot
{
    public override void SetChapterNumberAndTitle(string title, int number) => SetLabelText(title);
}
