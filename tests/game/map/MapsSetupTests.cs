/*
 * Checks which map id MapsSetup gives for an area and for a chapter, with "Main" as the fallback
 * for both.
 */
using Moravel.Map;

namespace Orvelind.Game.Tests.Map;

/// <summary>Which map each area lies on and each chapter plays on.</summary>
public sealed class MapsSetupTests
{
    [Fact]
    public void AreasGoOnlyOnKnownMapsAndStaySortedByName()
    {
        var setup = new MapsSetup { AdditionalMapIDs = ["Island"] };

        setup.SetAreaMapID("Pond", "Island");
        setup.SetAreaMapID("Cottage", "Main");
        // "Nowhere" is not among the known ids, so Orchard reads back as "Main".
        setup.SetAreaMapID("Orchard", "Nowhere");
        setup.SetAreaMapID("Pond", "Main");

        Assert.Equal("Main", setup.GetMapID("Pond"));
        Assert.Equal("Main", setup.GetMapID("Orchard"));
        Assert.Equal(["Main", "Island"], setup.AllMapIDs);
    }

    [Fact]
    public void AChapterWithoutItsOwnMapPlaysOnTheMainOne()
    {
        var setup = new MapsSetup();
        setup.SetDefaultChapterMapID("Main", 2, "Island");
        // Setting the same chapter again replaces its map. The storyline is part of the key, so
        // chapter 2 of "Summer" does not see it.
        setup.SetDefaultChapterMapID("Main", 2, "Lake");

        Assert.Equal("Lake", setup.GetDefaultChapterMapID("Main", 2));
        Assert.Equal("Main", setup.GetDefaultChapterMapID("Main", 3));
        Assert.Equal("Main", setup.GetDefaultChapterMapID("Summer", 2));
    }
}
