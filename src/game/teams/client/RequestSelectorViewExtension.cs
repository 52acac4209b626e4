using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;

namespace Moravel.Teams;

/// <summary>
/// Lays the request selector's choices side by side in its area, each in an equal cell no wider than it is tall plus a
/// half, so that two choices read as cards and a lone one does not stretch across the dialog.
/// </summary>
[Authored]
public sealed class RequestSelectorViewExtension : Component, IRequestSelectorViewExtension
{
    public UIElement choicesArea = null!;

    public float spacing = 24;

    /// <summary>Says that the team offers nothing to ask for yet, in place of the empty area.</summary>
    public SceneObject? nothingToAskPivot;

    public void SetupButtons(List<IRequestSelectButtonController> buttons)
    {
        var count = buttons.Count;
        nothingToAskPivot?.SetActive(count == 0);
        if (count == 0)
            return;
        var area = choicesArea.Size;
        var width = Math.Min((area.X - spacing * (count - 1)) / count, area.Y * 1.5f);
        var cell = new Vector2(width, area.Y);
        var first = -(width + spacing) * (count - 1) / 2;
        for (var i = 0; i < count; i++)
        {
            var button = buttons[i];
            button.SetParent(choicesArea.Transform);
            button.SetSize(cell);
            button.SetPosition(new Vector2(first + i * (width + spacing), 0));
            button.SetActive();
            button.Deselect();
        }
    }
}
