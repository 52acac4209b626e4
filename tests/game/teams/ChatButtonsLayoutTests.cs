using CorvaneModules.TeamChatForRureze;

namespace Orvelind.Game.Tests;

public sealed class ChatButtonsLayoutTests : WidgetScene
{
    // A row 600 wide of cells at most 150 wide, 10 apart: a lone button keeps the middle, three reach the edges, and
    // on a narrow row they shrink so that they and their spacing fit.
    [Theory]
    [InlineData(600, 1, new[] { 0f }, 150)]
    [InlineData(600, 3, new[] { -225f, 0f, 225f }, 150)]
    [InlineData(300, 3, new[] { -103.3333f, 0f, 103.3333f }, 93.3333f)]
    public void TheButtonsSpreadFromEdgeToEdgeWithinTheirMostWidth(float width, int count, float[] xs, float cellWidth)
    {
        var row = Element(width, 64);
        var layout = row.SceneObject.Add<ChatButtonsLayout>();
        (layout.maxElementWidth, layout.elementSpacing) = (150, 10);
        var buttons = Enumerable.Range(0, count).Select(i => Element(10, 10, row, $"Button{i}")).ToList();
        var hidden = Element(10, 10, row, "Button9");
        hidden.SceneObject.SetActive(false);

        layout.Layout();

        for (var i = 0; i < count; i++)
        {
            Assert.Equal(xs[i], buttons[i].LocalPosition.X, 3);
            Assert.Equal(cellWidth, buttons[i].Size.X, 3);
            Assert.Equal(64, buttons[i].Size.Y, 3);
        }
        Assert.Equal(10, hidden.Size.X);
    }
}
