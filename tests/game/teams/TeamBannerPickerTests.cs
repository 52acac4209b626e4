/*
 * Drives a BannerSelectionController with a fake view and fake cells, and checks which banner
 * starts selected, which one carries the tick and which one the result holds at the end. Rig wires
 * the controller up, and its Open runs the first step so that the cells exist before a test
 * touches them. The test then presses cells and confirms or closes the view, and Run steps the
 * fiber to its end and returns the chosen banner. A Rig holds one fiber and one result, so each
 * opening gets its own.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamBanners;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamBannerPickerTests
{
    private static readonly string[] Ids = ["acorn", "bee", "blossom", "fern"];

    /// <summary>
    /// The default decides the selection and the team's current id decides the tick, independently
    /// of each other. With a null default and "bee" as current, the first banner "acorn" is
    /// selected while "bee" is ticked; "unknown" matches no banner, so nothing is selected.
    /// </summary>
    [Theory]
    [InlineData("", "", "acorn", null)]
    [InlineData(null, "bee", "acorn", "bee")]
    [InlineData("blossom", "bee", "blossom", "bee")]
    [InlineData("unknown", "", null, null)]
    public void ThePickerOpensOnTheDefaultAndTicksTheTeamsOwn(
        string? defaultId,
        string currentId,
        string? selected,
        string? ticked
    )
    {
        var picker = new Rig();
        picker.Open(defaultId, currentId);
        Assert.Equal(selected is null ? [] : [selected], picker.Selected);
        Assert.Equal(ticked is null ? [] : [ticked], picker.Ticked);
        picker.View.Confirm();
        // Reading Id here also proves that confirming with nothing selected still yields a banner
        // and not null.
        Assert.Equal(selected ?? "", picker.Run().Id);
    }

    [Fact]
    public void TheLastCellPressedIsConfirmedAndAClosedPickerChoosesNothing()
    {
        var picker = new Rig();
        picker.Open("", "fern");
        picker.Cells["bee"].Press();
        picker.Cells["fern"].Press();
        // Selected lists each flagged cell, so a controller that forgot to deselect "bee" on the
        // second press would give two ids here.
        Assert.Equal(["fern"], picker.Selected);
        Assert.Equal(["fern"], picker.Ticked);
        picker.View.Confirm();
        Assert.Equal("fern", picker.Run().Id);
        // The controller must drop its cell handlers when its routine ends, whichever cell was
        // chosen.
        Assert.All(picker.Cells.Values, cell => Assert.False(cell.Listened));

        var closed = new Rig();
        closed.Open("bee", "");
        closed.Cells["fern"].Press();
        closed.View.Close();
        Assert.Same(Banner.Null, closed.Run());
    }

    private sealed class Rig
    {
        public readonly FakeView View = new();
        public readonly Dictionary<string, FakeCell> Cells = [];
        private readonly Fiber fiber = new(FiberBucket.Manual);
        private readonly EnumeratorResult<IBanner> result = new();

        /// <summary>
        /// The query runs when it is read and looks up all four ids, so it throws if the controller
        /// has not given each banner a cell.
        /// </summary>
        public IEnumerable<string> Selected => Ids.Where(id => Cells[id].IsSelected);

        public IEnumerable<string> Ticked => Ids.Where(id => Cells[id].IsTicked);

        public void Open(string? defaultId, string currentId)
        {
            var banners = Ids.Select(id => (IBanner)new Banner { id = id }).ToList();
            var repository = Fake<IBannerRepository>.Of(new() { ["GetAllBanners"] = _ => banners.ToList() });
            var widgets = Fake<IWidgetProvider>.Of(
                new()
                {
                    ["InstantiateBannerSelectorWidget"] = _ =>
                    {
                        var cell = new FakeCell();
                        // A cell learns its id only in SetBanner, so it enters Cells at that
                        // moment and not when it is created.
                        cell.Named = id => Cells[id] = cell;
                        return cell;
                    },
                }
            );
            var controller = new BannerSelectionController(
                Fake<IViewProvider>.Of(new() { ["ShowBannerSelectView"] = _ => View }),
                repository,
                new BannerSelectorWidgetControllerFactory(widgets)
            );
            fiber.Start(controller.ShowBannerSelectView(defaultId, currentId, result));
            fiber.Step();
        }

        public IBanner Run()
        {
            // The cap of five steps turns a controller that never finishes into a failed assertion
            // instead of an endless loop.
            for (var i = 0; i < 5 && !fiber.IsTerminated; i++)
                fiber.Step();
            Assert.True(fiber.IsTerminated);
            return result.value;
        }
    }

    private sealed class FakeView : IBannerSelectView
    {
        public event Action ConfirmPressed = delegate { };
        public event Action ClosePressed = delegate { };

        public void RecreateGrid(List<UIElement> listElements) { }

        public void Confirm() => ConfirmPressed();

        public void Close() => ClosePressed();
    }

    private sealed class FakeCell : IBannerSelectorWidget
    {
        public Action<string> Named = delegate { };
        public bool IsSelected;
        public bool IsTicked;
        /// <summary>
        /// Starts as null, unlike the view's events, because Listened tells from null that no
        /// handler is attached.
        /// </summary>
        private Action? pressed;

        public UIElement UIElement => null!;

        public bool Listened => pressed is not null;

        public event Action BannerPressed
        {
            add => pressed += value;
            remove => pressed -= value;
        }

        public void Press() => pressed?.Invoke();

        public void SetBanner(IBanner banner) => Named(banner.Id);

        public void ShowCheckMark() => IsTicked = true;

        public void HideCheckMark() => IsTicked = false;

        public void Select() => IsSelected = true;

        public void Deselect() => IsSelected = false;
    }
}
