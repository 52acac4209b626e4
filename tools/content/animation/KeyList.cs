using Orvelind.Engine.Animation;

namespace Orvelind.Tools.Content.Animation;

/// <summary>Values over time as curves, clips and skeletons write them: a map of keys, a constant, or a named motion.</summary>
internal sealed class KeyList
{
    private const int Shakes = 6;

    private static readonly string[] Motions = ["wave", "pulse", "shake"];

    private readonly List<Key> keys = [];
    private WrapMode wrap;
    private float delay;
    private float stagger;

    public KeyList(Node node)
    {
        if (node is MapNode)
            ReadMap(node);
        else if (
            Phrase.WordsOf(node) is [var first, ..]
            && (EaseNamed(first) is not null || Motions.Contains(first.Text))
        )
            ReadMotion(new Phrase(node, "from", "to", "delay", "stagger", "loop", "pingpong"));
        else if (Phrase.WordsOf(node) is [var stray, ..] words && words.Exists(word => word.Text is "from" or "to"))
            throw UnknownEase(stray);
        else
            keys.Add(new Key(0, Phrase.WordsOf(node), Ease.Smooth));

        if (keys.Count == 0 || keys.Exists(key => key.Words is []))
            throw node.At.Error("a key needs a value");
    }

    /// <summary>Turns the words of one key into its numbers.</summary>
    public delegate float[] ValueReader(List<Node> words);

    public bool IsConstant => keys.Count == 1;

    public static ContentException UnknownEase(Node word) =>
        word.At.Unknown(
            "ease",
            word.Text,
            Enum.GetNames<Ease>().Select(name => char.ToLowerInvariant(name[0]) + name[1..]).Concat(Motions)
        );

    /// <summary>A reader for keys of plain numbers, which takes as many as there are axes.</summary>
    /// <param name="complete">Fills in a key that gives fewer.</param>
    public static ValueReader Numbers(int axes, Func<float[], float[]?>? complete = null) =>
        words =>
        {
            if (words is [_, .., var last] && char.IsLetter(last.Text[0]))
                throw UnknownEase(last);
            float[] given = [.. words.Select(word => word.Number)];
            return given.Length == axes
                ? given
                : complete?.Invoke(given)
                    ?? throw words[0].At.Error($"expected {axes} number{(axes == 1 ? "" : "s")} in a key");
        };

    /// <summary>How long the animation must be to show one pass of a curve.</summary>
    public static float LengthOf(Curve curve) =>
        curve.Wrap switch
        {
            WrapMode.Loop => curve.EndTime - curve.StartTime,
            WrapMode.PingPong => 2 * (curve.EndTime - curve.StartTime),
            _ => curve.EndTime,
        };

    /// <summary>One curve for each axis.</summary>
    /// <param name="read">Reads the value of a key.</param>
    /// <param name="rest">What a motion without <c>from</c> starts at, and without <c>to</c> ends at.</param>
    /// <param name="place">Which of the staggered targets this is.</param>
    /// <param name="startsAtRest">Whether keys that begin late are led up to from the rest value.</param>
    /// <param name="goal">What a motion without <c>to</c> ends at, if not at rest.</param>
    public Curve[] ToCurves(
        ValueReader read,
        float[] rest,
        int place = 0,
        bool startsAtRest = true,
        float[]? goal = null
    )
    {
        var all = keys.OrderBy(key => key.Time).ToList();
        if (startsAtRest && all[0].Time > 0)
            all.Insert(0, new Key(0, null, Ease.Smooth));

        var start = all[0].Words is { } first ? read(first) : rest;
        var values = all.Select(
                (key, index) =>
                    index == 0 ? start
                    : key.Words is { } words ? read(words)
                    : goal ?? rest
            )
            .ToList();
        var shift = delay + place * stagger;
        return
        [
            .. start.Select(
                (origin, axis) =>
                    Curve.Through(
                        all.Select(
                            (key, index) =>
                                new CurveKey(
                                    key.Time + shift,
                                    key.Share == 1
                                        ? values[index][axis]
                                        : Maths.LerpUnclamped(origin, values[index][axis], key.Share),
                                    Arrival: key.Arrival
                                )
                        ),
                        wrap
                    )
            ),
        ];
    }

    private static Ease? EaseNamed(Node word) =>
        char.IsLetter(word.Text[0]) && Enum.TryParse<Ease>(word.Text, ignoreCase: true, out var ease) ? ease : null;

    private void ReadMap(Node node)
    {
        foreach (var (name, value, at) in node.Entries)
        {
            if (name == "delay")
                delay = value.Number;
            else if (name == "stagger")
                stagger = value.Number;
            else if (name is "loop" or "pingpong")
                wrap =
                    !value.IsNull && !value.Flag ? WrapMode.Once
                    : name == "loop" ? WrapMode.Loop
                    : WrapMode.PingPong;
            else if (name.Length == 0 || char.IsLetter(name[0]))
                throw at.Unknown("key", name, ["delay", "stagger", "loop", "pingpong"]);
            else
                keys.Add(ReadKey(new ScalarNode(at, name).Number, Phrase.WordsOf(value)));
        }
    }

    private static Key ReadKey(float time, List<Node> words) =>
        words is [_, .., var last] && EaseNamed(last) is { } ease
            ? new(time, words[..^1], ease)
            : new(time, words, Ease.Smooth);

    private void ReadMotion(Phrase phrase)
    {
        var name = phrase.Head[0];
        var seconds = phrase.AtMost(phrase.Head, 2) is [_, var given] ? given.Number : 1;
        if (seconds <= 0)
            throw name.At.Error("a motion must last longer than 0 seconds");
        var to = phrase.Words("to", most: 4);
        delay = phrase.Number("delay") ?? 0;
        stagger = phrase.Number("stagger") ?? 0;
        wrap =
            phrase.Has("pingpong") ? WrapMode.PingPong
            : phrase.Has("loop") || name.Text == "wave" ? WrapMode.Loop
            : WrapMode.Once;

        keys.Add(new Key(0, phrase.Words("from", most: 4), Ease.Smooth));
        keys.AddRange(
            name.Text switch
            {
                "wave" => [new(seconds / 2, to, Ease.InOutSine), new(seconds, to, Ease.InOutSine, Share: 0)],
                "pulse" => [new(seconds * 0.35f, to, Ease.Out), new(seconds, to, Ease.Smooth, Share: 0)],
                "shake" => Enumerable
                    .Range(0, Shakes)
                    .Select(swing => new Key(
                        seconds * (swing + 0.5f) / (Shakes - 0.5f),
                        to,
                        Ease.InOutSine,
                        (swing % 2 == 0 ? 1 : -1) * (1 - swing / (Shakes - 1f))
                    )),
                _ => [new Key(seconds, to, EaseNamed(name) ?? Ease.Smooth)],
            }
        );
    }

    /// <param name="Words">Null for the rest value.</param>
    /// <param name="Share">How much of the way from the first key's value to this one is gone.</param>
    private sealed record Key(float Time, List<Node>? Words, Ease Arrival, float Share = 1);
}
