/*
 * Drives a list of 1000 rows with drags, taps and the wheel, and checks how it scrolls, clicks and
 * clips. The test class is also the list's data provider, so the list calls FillCellWithData to
 * label a cell and store its row number. Clicks collect in one field that the tests compare.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUI.UI;
using Orvelind.Engine.Input;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Tests.Controls;

public sealed class LongListTests : ControlSheetTest, IVirtualListDataProvider
{
    private readonly UIVirtualListPanel list;
    private readonly List<object?> clicked = [];

    public LongListTests()
    {
        list = Find<UIVirtualListPanel>();
        list.InitializeList(Resources.Require<SceneObject>("UI/ControlSheetRow"), 1000, this);
        // Cells are reused for other rows, so a button is subscribed once and its row is read from
        // Payload at click time.
        foreach (var button in list.GetAllInChildren<UIButton>(includeInactive: true))
            button.Clicked += row => clicked.Add(row.Payload);
        list.SetScroll(-list.TotalContentSize);
        Driver.Step(2);
    }

    /// <summary>
    /// Distance from the top in units: 0 at the first row, growing downwards, negative when pulled
    /// past the edge.
    /// </summary>
    private float Scrolled => list.actualScrollOffset.Y + list.TotalContentSize.Y - list.Size.Y / 2;

    void IVirtualListDataProvider.FillCellWithData(int index, SceneObject cell)
    {
        cell.GetInChildren<UILabel>(includeInactive: true)!.text = $"Row {index}";
        cell.Require<UIButton>().Payload = index;
    }

    [Fact]
    public void ADragGlidesOnThroughReusedCellsAndOnlyATapClicks()
    {
        Run("tap Row 2");
        Driver.Drag(Driver.Aim("Row 4"), Driver.Aim("Row 0"), 0.1f);
        // Taken at release, so the range below measures the glide alone and not the drag.
        var released = Scrolled;
        Driver.Wait(8);

        Assert.InRange(Scrolled - released, 2500, 4000);
        Assert.Equal(30, list.ScrollRoot.ChildCount);
        // Rows are 100 units tall. At 3050 this picks row 32, which starts 150 below the top edge.
        var row = (int)(Scrolled / 100) + 2;
        Run($"tap Row {row}");
        Assert.Equal([2, row], clicked);
    }

    [Fact]
    public void ItResistsBeyondItsEdgeAndSpringsBack()
    {
        Driver.Drag(Driver.Aim("Row 0"), Driver.Aim("Row 4"), 1);
        // The pull spans four rows, about 400 units, of which the list yields roughly half at
        // most.
        Assert.InRange(Scrolled, -210, -140);
        Driver.Wait(2);
        Assert.Equal(0, Scrolled, 0.5f);
    }

    [Fact]
    public void AResizedWindowLeavesTheSameRowsInReach()
    {
        Driver.Host.Resize(new Vector2Int(768, 1024));
        Driver.Wait(1);
        Assert.Equal(0, Scrolled, 0.5f);
        Run("tap Row 3");
        Assert.Equal([3], clicked);
    }

    [Fact]
    public void ATapCountsAtOnceAfterTheWheel()
    {
        InputQueue.Move(Driver.Aim("Row 2"));
        Driver.Step(3);
        InputQueue.TurnWheel(-1);
        Driver.Wait(0.5f);
        Assert.InRange(Scrolled, 50, 100);
        Run("tap Row 3");
        Assert.Equal([3], clicked);
    }

    [Fact]
    public void WhatSticksOutIsNeitherDrawnNorTappable()
    {
        var (inside, outside) = (Driver.Aim("Row 4"), ScreenReader.Find("Row 7")[0].Point);
        var withRows = Driver.Host.Screenshot();
        Driver.Tap(outside);
        Assert.Empty(clicked);
        Assert.Throws<DriverException>(() => Run("tap Row 7"));

        list.SceneObject.SetActive(false);
        Driver.Step();
        var without = Driver.Host.Screenshot();
        // Hiding the list changes the pixels through Row 4 but not those through Row 7, so nothing
        // was drawn there.
        Assert.NotEqual(Line(without, inside), Line(withRows, inside));
        Assert.Equal(Line(without, outside), Line(withRows, outside));

        static Color32[] Line(Engine.Graphics.Picture picture, Vector2 through) =>
            [.. Enumerable.Range(0, picture.Width).Select(x => picture[x, (int)through.Y])];
    }
}
