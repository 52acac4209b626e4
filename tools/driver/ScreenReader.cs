using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Overlays;
using Orvelind.Engine.Text;

namespace Orvelind.Tools.Driver;

/// <summary>Finds what is on the screen by its words or by its object's name, topmost first.</summary>
public static partial class ScreenReader
{
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    private static readonly ConcurrentDictionary<string, Regex> WordPatterns = [];
    private static readonly ConcurrentDictionary<string, string[]> Paths = [];

    // While a caller reads the screen many times in a frame (see ReadingOnce), the texts of the last frame read.
    private static int readingOnce;
    private static (int Frame, List<ScreenTarget> Texts)? lastRead;

    /// <summary>
    /// Runs a play that reads the screen many times over between its steps, such as a turn of the story's play, which
    /// looks for dozens of names: meanwhile the texts are read once a frame, as nothing on the screen moves until a frame
    /// is stepped, rather than every label located anew for every name. What the play is given is not to be changed.
    /// </summary>
    public static T ReadingOnce<T>(Func<T> play)
    {
        readingOnce++;
        try
        {
            return play();
        }
        finally
        {
            if (--readingOnce == 0)
                lastRead = null;
        }
    }

    public static List<ScreenTarget> Texts()
    {
        if (readingOnce > 0 && lastRead is { } last && last.Frame == Time.Frame)
            return last.Texts;
        var texts = ReadTexts();
        if (readingOnce > 0)
            lastRead = (Time.Frame, texts);
        return texts;
    }

    private static List<ScreenTarget> ReadTexts()
    {
        var overlays = Overlay.Texts.Select(text => new ScreenTarget(OneLine(text.Text), text.ScreenPoint));
        var labels = SceneLoop
            .FindAll<IShownText>()
            .Select(label =>
                label is Component { IsActiveAndEnabled: true } component
                    ? Locate(OneLine(label.ShownText), component.SceneObject, label.ShownAt)
                    : null
            );
        return [.. overlays.Concat(FromTop(labels)).Where(target => target.Name.Length > 0)];
    }

    /// <summary>The paths of the views that are open, for a report of where the game stands.</summary>
    public static string OpenViews() =>
        string.Join(
            ", ",
            SceneLoop.FindAll<UIView>().Where(view => view.IsActiveAndEnabled).Select(view => view.SceneObject.Path)
        );

    /// <summary>Whole texts first, then objects of that name or path; only failing both, texts that contain it as words.</summary>
    public static List<ScreenTarget> Find(string name)
    {
        // Without queries or closures: a turn of the story's play looks for dozens of names, through the whole scene.
        var texts = Texts();
        List<ScreenTarget> found = [];
        foreach (var text in texts)
            if (text.Name.Equals(name, AnyCase))
                found.Add(text);
        var objectsFrom = found.Count;
        foreach (var named in ActiveObjects(PathOf(name)))
            if (Locate(named.Path, named, MiddleOf(named)) is { } target)
                found.Add(target);
        SortFromTop(found, objectsFrom);
        if (found.Count > 0)
            return found;
        var words = AsWords(name);
        foreach (var text in texts)
            if (words.IsMatch(text.Name))
                found.Add(text);
        return found;
    }

    private static string[] PathOf(string name) => Paths.GetOrAdd(name, static name => name.Split('/'));

    // As FromTop orders them, keeping the order of those a camera of the same depth shows, in place and from that index.
    private static void SortFromTop(List<ScreenTarget> targets, int from)
    {
        for (var i = from + 1; i < targets.Count; i++)
        {
            var moving = targets[i];
            var at = i;
            for (; at > from && Nullable.Compare(moving.Camera?.Depth, targets[at - 1].Camera?.Depth) > 0; at--)
                targets[at] = targets[at - 1];
            targets[at] = moving;
        }
    }

    // Made once for each name: a turn of the story's play looks for more names than the regular expressions' own
    // cache keeps, so that each was parsed again in every turn.
    private static Regex AsWords(string name) =>
        WordPatterns.GetOrAdd(
            name,
            static name => new Regex($@"(?<!\w){Regex.Escape(name)}(?!\w)", RegexOptions.IgnoreCase)
        );

    /// <summary>
    /// A row of a scrolled list on the screen that holds a whole text or an object of that name, but that the list
    /// has turned off, out of its window: such a row is nowhere to be found on the screen, though the list can be
    /// dragged towards it. Null when there is none.
    /// </summary>
    public static (SceneObject Row, UIScrollablePanel List)? HiddenRow(string name)
    {
        var labels = SceneLoop
            .FindAll<IShownText>(includeInactive: true)
            // What a label holds, not what it shows: a label shows nothing while its row is off.
            .Where(label => OneLine(label.HeldText).Equals(name, AnyCase))
            .OfType<Component>()
            .Select(label => label.SceneObject);
        foreach (var found in labels.Concat(ActiveObjects(PathOf(name), includeInactive: true)))
        {
            if (
                found.ActiveInHierarchy
                || found.GetInParent<UIScrollablePanel>() is not { IsActiveAndEnabled: true } list
            )
                continue;
            var row = found.Transform;
            while (row.Parent is { } parent && parent != list.ScrollRoot)
                row = parent;
            if (row.Parent is not null)
                return (row.SceneObject, list);
        }
        return null;
    }

    public static ScreenTarget? FindTappable(string name) => Find(name).Find(target => target.Obstacle() is null);

    /// <summary>Where a point of an object shows, or null when no camera shows it.</summary>
    public static ScreenTarget? Locate(string name, SceneObject owner, Vector3 world)
    {
        // By index, as every label of the screen is located each time the texts are read.
        var cameras = Camera.All;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var drawing = cameras[i];
            if (!drawing.Sees(owner.Layer))
                continue;
            // What is clipped shows where it stands, in the view around it.
            var camera = UIClipAreaBase.DrawnBy(drawing)?.ViewCamera ?? drawing;
            var point = camera.WorldToScreen(world).XY();
            if (!camera.PixelRect.Contains(point))
                continue;
            // A camera that draws into a target is taken to be stretched over the screen afterwards.
            return new ScreenTarget(
                name,
                camera.Target is { } target ? point * Screen.Size / target.Size : point,
                owner,
                camera
            );
        }
        return null;
    }

    /// <summary>Turns a screen point into a screenshot's pixel, which scripts use, and back.</summary>
    public static Vector2 Flip(Vector2 point) => new(point.X, Screen.Height - point.Y);

    internal static IEnumerable<Camera> CamerasFromTop() => Camera.All.Reverse();

    private static IEnumerable<ScreenTarget> FromTop(IEnumerable<ScreenTarget?> targets) =>
        targets.OfType<ScreenTarget>().OrderByDescending(target => target.Camera?.Depth);

    private static Vector3 MiddleOf(SceneObject found) =>
        found.GetInChildren<BoxCollider>()?.Bounds.Center
        ?? found.GetInChildren<Renderer>()?.Bounds.Center
        ?? found.Transform.Position;

    private static List<SceneObject> ActiveObjects(string[] path, bool includeInactive = false)
    {
        List<SceneObject> found = [];
        // The roots' own enumerator, which is not boxed as the read-only collection's would be.
        if (SceneLoop.Roots is LinkedList<SceneObject> roots)
            foreach (var root in roots)
                Search(root, 0);
        else
            foreach (var root in SceneLoop.Roots)
                Search(root, 0);
        return found;

        // The path may skip levels: "Shop/Close" is any Close somewhere below a Shop.
        void Search(SceneObject candidate, int matched)
        {
            if (!candidate.ActiveSelf && !includeInactive)
                return;
            var isMatch = IsNamed(candidate.Name, path[matched]);
            if (isMatch && matched == path.Length - 1)
                found.Add(candidate);
            else if (isMatch)
                matched++;
            // By index: the bench that plays 60 levels looks for a name in every turn, through the whole scene.
            var transform = candidate.Transform;
            for (var i = 0; i < transform.ChildCount; i++)
                Search(transform.GetChild(i).SceneObject, matched);
        }
    }

    /// <summary>
    /// Whether the object's name is the one wanted as given, or once every mark of a copy is taken out of it and the
    /// spaces after it are trimmed, compared without a new string for every object.
    /// </summary>
    internal static bool IsNamed(string name, string wanted)
    {
        const string Copied = "(Clone)";
        if (name == wanted)
            return true;
        // What is left once trimmed ends in no space.
        if (wanted.Length > 0 && char.IsWhiteSpace(wanted[^1]))
            return false;
        var at = 0;
        var matched = 0;
        // The marks are taken out from the left as they come, not again from what their taking out joins.
        for (; at < name.Length; at++)
        {
            if (name.AsSpan(at).StartsWith(Copied, StringComparison.Ordinal))
            {
                at += Copied.Length - 1;
                continue;
            }
            if (matched < wanted.Length && name[at] == wanted[matched])
                matched++;
            else if (matched == wanted.Length && char.IsWhiteSpace(name[at]))
                continue;
            else
                return false;
        }
        return matched == wanted.Length;
    }

    private static string OneLine(string text) => WhiteSpace().Replace(text, " ").Trim();

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
