using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>
/// Fills a tournament leaderboard's scrolling list, on the list panel's own object: the player's row can float over
/// the list inside its bounds while a placeholder keeps its place, extra rows (a zone's divider) go after given
/// ranks, and one row can slide to the place of a new rank.
/// </summary>
public sealed class LeaderboardList : Component
{
    /// <summary>The player's pinned row stands in front of the others.</summary>
    public const float PinnedRowZ = -5;

    /// <summary>How far behind the pinned row its plate stands: in front of the list's rows, behind the row's own parts.</summary>
    private const float PinnedRowPlateDepth = 0.5f;

    [Authored]
    public bool scaleMovingItem;

    [Authored]
    public float scaleDuration = 0.5f;

    [Authored]
    public float translateDuration = 0.5f;

    [Authored]
    public float autoScrollDuration = 0.8f;

    [Authored]
    public float scrollPauseDuration = 0.05f;

    [Authored]
    public float movingItemZ = -5;

    [Authored]
    public Curve? scaleCurve;

    [Authored]
    public Curve? translateCurve;

    [Authored]
    public Curve? autoScrollCurve;

    [Authored]
    public Curve? listTranslateCurve;

    /// <summary>
    /// A plate in the list's own colour, one of the list's children, that the pinned row stands on: across the list's
    /// width and half a gap beyond the row above and below, so that the rows passing under the pin end at one clean
    /// edge, where they showed in its rounded corners and in the strip between it and the list's edge.
    /// </summary>
    [Authored]
    public UIElement? pinnedRowPlate;

    private SceneObject? pinned;
    private Transform? placeholder;
    private (int Centred, FollowTransformWithinBounds? Follower)? unshown;
    private List<Insert> inserts = [];
    private int animatedIndex = -1;
    private Transform? animatedRow;

    /// <summary>Which rows a screen pins, centres and animates.</summary>
    public interface IRules
    {
        bool IsEntryPinned(TournamentLeaderboardEntry entry);

        bool IsEntryCentered(TournamentLeaderboardEntry entry);

        bool IsEntryAnimated(TournamentLeaderboardEntry entry);
    }

    /// <summary>An extra row placed after the rows of a rank.</summary>
    public sealed record Insert(int InsertAfterRank, UIElement Template);

    public UIListPanel Panel => Require<UIListPanel>();

    /// <summary>The floating row of the player, when one is pinned.</summary>
    public SceneObject? PinnedRow => pinned.IsAlive() ? pinned : null;

    public Transform? Placeholder => placeholder;

    /// <summary>The list index of the row that <see cref="AnimateEntryPosition"/> moves; -1 for none.</summary>
    public int AnimatedIndex => animatedIndex;

    /// <summary>Makes a row per entry from the template, in order, with the inserts after their ranks.</summary>
    /// <param name="fillWhenInSight">Leaves each row but the pinned, centred and animated ones to be initialized when it
    /// first comes into sight, for a screen that reads its rows only through what shows.</param>
    /// <param name="showLater">Leaves the rows in sight, and the scroll to the centred row, for
    /// <see cref="ShowBuiltRows"/>: the waiting rows and the pinned one are made now, while the list is hidden, and the
    /// rows that show are activated and filled in a later frame, as the list shows.</param>
    public void BuildList<TRow>(
        IReadOnlyList<TournamentLeaderboardEntry> entries,
        TRow rowTemplate,
        Action<int, TRow> initialize,
        IRules rules,
        IEnumerable<Insert>? inserts = null,
        bool fillWhenInSight = false,
        bool showLater = false
    )
        where TRow : Component
    {
        if (pinned.IsAlive())
            pinned.Destroy();
        (pinned, placeholder, unshown) = (null, null, null);
        this.inserts = [.. (inserts ?? []).OrderBy(insert => insert.InsertAfterRank)];
        var unplaced = new List<Insert>(this.inserts);
        var panel = Panel;
        // Each row's labels are made with the template's texts and given the entry's as the row is initialized, the
        // rows in sight as the adding ends: each label is filled once, with the text that it shows.
        using var fills = UIWidget.HoldFills();
        panel.BeginAdding();
        (animatedIndex, animatedRow) = (-1, null);
        var centred = -1;
        FollowTransformWithinBounds? follower = null;
        // A row that waits to be filled is hidden by its deactivation until then, so it is copied inactive: the rows
        // out of sight are not made (their creation and enable, each undone at once) in the frame that opens the board.
        var waitsInactive =
            fillWhenInSight
            && rowTemplate.Require<UIElement>() is var shape
            && shape is not UIScrollablePanel.IScrollVisibility
            && panel.WaitsForSight(shape);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var waits =
                fillWhenInSight
                && !rules.IsEntryPinned(entry)
                && !rules.IsEntryCentered(entry)
                && !rules.IsEntryAnimated(entry);
            TRow row;
            if (waits && waitsInactive)
                row = Template.CopyInactive(rowTemplate);
            else
            {
                row = Template.Copy(rowTemplate);
                row.SceneObject.SetActive(true);
            }
            var element = row.Require<UIElement>();
            if (rules.IsEntryPinned(entry))
            {
                row.SceneObject.SetLayerRecursively(SceneObject.Layer);
                row.Transform.SetParent(Transform, keepWorld: false);
                row.Transform.Position = new Vector3(0, 0, PinnedRowZ);
                var slot = new SceneObject("PinnedRowPlaceholder") { Layer = SceneObject.Layer }.Add<UIElement>();
                slot.Size = element.Size;
                panel.AddToContent(slot);
                follower = row.SceneObject.Add<FollowTransformWithinBounds>();
                (follower.target, follower.boundsElement) = (slot.Transform, panel.Require<UIElement>());
                (pinned, placeholder) = (row.SceneObject, slot.Transform);
            }
            else
                panel.AddToContent(element);
            var place = panel.ScrollRoot.ChildCount - 1;
            if (rules.IsEntryAnimated(entry))
                (animatedIndex, animatedRow) = (place, panel.ScrollRoot.GetChild(place));
            if (rules.IsEntryCentered(entry))
                centred = place;
            // A board of fifty opens with the rows that show filled; the others are filled as they come in.
            var index = i;
            if (waits)
                panel.FillWhenInSight(element, () => initialize(index, row));
            else
                initialize(i, row);
            PlaceInserts(panel, unplaced, entry.SortingRank, i + 1 < entries.Count ? entries[i + 1].SortingRank : null);
        }
        if (showLater)
            unshown = (centred, follower);
        else
            ShowRows(centred, follower);
    }

    /// <summary>Brings in the rows in sight of a list built to show later, and scrolls to its centred row; nothing for a
    /// list shown already.</summary>
    public void ShowBuiltRows()
    {
        if (unshown is not { } held)
            return;
        unshown = null;
        using var fills = UIWidget.HoldFills();
        ShowRows(held.Centred, held.Follower);
    }

    private void ShowRows(int centred, FollowTransformWithinBounds? follower)
    {
        var panel = Panel;
        panel.EndAdding();
        var shown = centred >= 0 ? centred : animatedIndex;
        if (shown >= 0)
        {
            panel.SetScrollToItem(shown);
            AlignRowsToPinnedRow(shown);
        }
        follower?.UpdatePosition();
    }

    /// <summary>
    /// The list opens on a row other than the player's own, whose place then lies beyond an edge: the pinned row
    /// waits at that edge and takes a row's room there. The rows are brought to whole places beside it, so that none
    /// stands half under it, the row that the list opened on still in sight.
    /// </summary>
    private void AlignRowsToPinnedRow(int shown)
    {
        if (placeholder?.GetElement() is not { } slot || PinnedRow?.GetElement() is not { } pin)
            return;
        var panel = Panel;
        var window = new Rect(panel.LowerLeft - panel.ScrollRoot.LocalPosition.XY(), panel.Size);
        var place = slot.GetRectInLocalPos();
        var room = pin.Size.Y + panel.paddingAmount;
        var cells = panel
            .ScrollRoot.Children.Where(child => child != slot.Transform)
            .Select(child => child.GetElement())
            .OfType<UIElement>()
            .Select(cell => cell.GetRectInLocalPos())
            .ToList();
        float move;
        if (place.YMax > window.YMax)
        {
            // Waiting at the top: the first row below it starts where its room ends.
            var edge = window.YMax - room;
            if (
                cells.Where(rect => rect.YMax <= edge + 0.5f).Select(rect => rect.YMax).DefaultIfEmpty(float.NaN).Max()
                is not (var top and not float.NaN)
            )
                return;
            move = edge - top;
        }
        else if (place.YMin < window.YMin)
        {
            // Waiting at the bottom: the last row above it ends where its room begins.
            var edge = window.YMin + room;
            if (
                cells.Where(rect => rect.YMin >= edge - 0.5f).Select(rect => rect.YMin).DefaultIfEmpty(float.NaN).Min()
                is not (var bottom and not float.NaN)
            )
                return;
            move = edge - bottom;
        }
        else
            return;
        if (MathF.Abs(move) < 0.5f)
            return;
        // Content that moves up by a distance shows the point that distance lower at the centre.
        panel.SetScroll(-panel.ScrollRoot.GetChild(shown).LocalPosition.XY() + new Vector2(0, move));
    }

    protected override void OnLateUpdate() => PlacePinnedRowPlate();

    /// <summary>Under the pinned row wherever it stands, in the list's own space, and away while nothing is pinned.</summary>
    private void PlacePinnedRowPlate()
    {
        if (pinnedRowPlate is not { } plate)
            return;
        if (PinnedRow is not { ActiveInHierarchy: true } pin || pin.GetElement() is not { } row)
        {
            if (plate.SceneObject.ActiveSelf)
                plate.SceneObject.SetActive(false);
            return;
        }
        // The row first, so that the plate stands where the row is drawn in this frame.
        pin.Get<FollowTransformWithinBounds>()?.UpdatePosition();
        var list = Panel.Require<UIElement>().Size;
        var centre = Transform.InverseTransformPoint(pin.Transform.Position);
        var reach = row.Size.Y * pin.Transform.LocalScale.Y / 2 + Panel.paddingAmount / 2;
        var (bottom, top) = (Math.Max(centre.Y - reach, -list.Y / 2), Math.Min(centre.Y + reach, list.Y / 2));
        if (top <= bottom)
        {
            plate.SceneObject.SetActive(false);
            return;
        }
        plate.SceneObject.SetActive(true);
        plate.Transform.LocalPosition = new Vector3(0, (bottom + top) / 2, centre.Z + PinnedRowPlateDepth);
        plate.Size = new Vector2(list.X, top - bottom);
    }

    /// <summary>Where the row of a rank stands, counting the extra rows before it; one row a rank.</summary>
    public int GetListIndexForRank(int rank) => rank - 1 + inserts.Count(insert => insert.InsertAfterRank < rank);

    /// <summary>Slides the row marked for animation to the place of a rank, once for each list built: the slide leaves
    /// the row as the content's last child, so the rows' order no longer follows their places after it.</summary>
    public IEnumerator AnimateEntryPosition(int toRank)
    {
        var options = new ListPanelAnimationOptions
        {
            ScaleMovingItem = scaleMovingItem,
            ScaleAnimationDuration = scaleDuration,
            TranslateAnimationDuration = translateDuration,
            AutoScrollDuration = autoScrollDuration,
            PauseDuration = scrollPauseDuration,
            MovingItemZ = movingItemZ,
            ScaleCurve = scaleCurve,
            TranslateCurve = translateCurve,
            AutoScrollCurve = autoScrollCurve,
            ListContentTranslateCurve = listTranslateCurve,
        };
        var target = GetListIndexForRank(toRank);
        if (animatedIndex >= 0 && animatedIndex != target)
            yield return Panel.AnimateCellToPosition(animatedIndex, target, options);
        animatedIndex = target;
    }

    /// <summary>Centres the row that <see cref="AnimateEntryPosition"/> moves, where it stands now: a slide leaves the
    /// moved row as the content's last child, so the index of its new place names the row that came after it.</summary>
    public void ScrollToAnimatedRow()
    {
        if (animatedRow is { } row && row.SceneObject.IsAlive() && row.Parent == Panel.ScrollRoot)
            Panel.SetScrollToItem(row.SiblingIndex);
    }

    /// <summary>After a row, the extra rows whose rank lies between it and the next different rank, or all after the last.</summary>
    private static void PlaceInserts(UIListPanel panel, List<Insert> unplaced, int rank, int? nextRank)
    {
        if (nextRank == rank)
            return;
        foreach (var insert in unplaced.ToList())
        {
            if (insert.InsertAfterRank < rank || (nextRank is { } next && insert.InsertAfterRank >= next))
                continue;
            var row = Template.Copy(insert.Template);
            row.SceneObject.SetActive(true);
            panel.AddToContent(row);
            unplaced.Remove(insert);
        }
    }
}
