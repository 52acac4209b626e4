using System.Globalization;
using CorvaneModules.BriskUi;

namespace Moravel.Story;

/// <summary>A group that writes the day's number into its label.</summary>
[Authored]
public class ChapterNumberPivot : Component
{
    protected UILabel label = null!;

    public virtual void SetChapterNumberAndTitle(string title, int number) =>
        SetLabelText(number.ToString(CultureInfo.InvariantCulture));

    public void SetLabelText(string text) => label.text = text;

    public void SetActive(bool active) => SceneObject.SetActive(active);
}
