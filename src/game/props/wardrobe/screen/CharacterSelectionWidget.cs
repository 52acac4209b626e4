/*
 * Shows or hides the character grid by switching its scene object, and hands the grid out as
 * IGridWidget.
 */
namespace Moravel.Wardrobes;

/// <summary>The grid of characters.</summary>
[Authored]
public sealed class CharacterSelectionWidget : Component, ISelectionWidget
{
    public GridWidget gridWidget = null!;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public IGridWidget GetGridWidget() => gridWidget;
}
