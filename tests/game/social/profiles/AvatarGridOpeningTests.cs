using CorvaneModules.ProfileViews;

namespace Orvelind.Game.Tests;

/// <summary>The avatar grid opens on the chosen avatar's row, and never with its top row cut at the list's end.</summary>
public sealed class AvatarGridOpeningTests : WidgetScene
{
    // Four rows of three avatars 130 tall, 8 apart, as the grid lays them out from the top; the ring reaches 13 beyond
    // each. A window of 420 holds two rows and most of a third.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    [InlineData(6, 1)] // its own row at the top would run past the list's end, so the row above it leads
    [InlineData(8, 1)]
    [InlineData(9, 3)] // in the last row nothing above keeps it whole, and the end holds the scroll
    public void TheChosenRowLeadsUnlessTheListsEndWouldCutTheTopRow(int chosen, int rowAtTop)
    {
        var avatars = Enumerable
            .Range(0, 10)
            .Select(index =>
            {
                var avatar = Element(130, 130, name: $"Avatar{index}");
                avatar.Transform.LocalPosition = new Vector3(65 + 138 * (index % 3), -65 - 138 * (index / 3), 0);
                return avatar;
            })
            .ToList();

        var scroll = AvatarSelectionController.OpeningScroll(avatars, avatars[chosen], 420);

        // The leading row's ring touches the window's top edge.
        Assert.Equal(210 - 78 + 65 + 138 * rowAtTop, scroll.Y, 0.01f);
    }
}
