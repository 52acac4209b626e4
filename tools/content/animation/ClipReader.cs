/*
 * Turns the YAML map of one clip into a Clip with its tracks and events. Read hands each line that
 * is not a setting to ReadTracks, which parses the values once into a KeyList and splits the key
 * into paths, an optional component and a property. NodeTracks then makes curves by the Channels
 * table, and MemberTracks by the type of the component's member. The length comes last, since
 * without a written one it depends on both tracks and events.
 */
using Orvelind.Engine.Animation;

namespace Orvelind.Tools.Content.Animation;

/// <summary>Reads one keyframe clip: a line for each property of each object that it moves.</summary>
internal static class ClipReader
{
    /// <summary>
    /// Read takes these keys out before it reads tracks, so a new setting must be added here or it
    /// would be looked up as a property.
    /// </summary>
    private static readonly string[] Settings = ["length", "wrap", "events"];

    /// <summary>
    /// Several names can write to one property: move fills axes 0 to 2, y just axis 1. The function
    /// completes a short key, so rotate with 90 becomes 0, 0, 90 and scale with 2 3 becomes 2, 3,
    /// 1; on null, KeyList throws.
    /// </summary>
    private static readonly Dictionary<string, Channel> Channels = new()
    {
        ["move"] = new(ClipProperty.Move, 0, 3, given => given is [var x, var y] ? [x, y, 0] : null),
        ["x"] = new(ClipProperty.Move, 0),
        ["y"] = new(ClipProperty.Move, 1),
        ["z"] = new(ClipProperty.Move, 2),
        ["rotate"] = new(ClipProperty.Rotate, 0, 3, given => given is [var z] ? [0, 0, z] : null),
        ["pitch"] = new(ClipProperty.Rotate, 0),
        ["yaw"] = new(ClipProperty.Rotate, 1),
        ["roll"] = new(ClipProperty.Rotate, 2),
        ["scale"] = new(
            ClipProperty.Scale,
            0,
            3,
            given =>
                given switch
                {
                    [var all] => [all, all, all],
                    [var x, var y] => [x, y, 1],
                    _ => null,
                }
        ),
        ["active"] = new(ClipProperty.Active, 0),
    };

    public static Clip Read(string name, Node node, Binder binder)
    {
        // Keyed by target and axis, so a later line replaces an earlier one just where they meet:
        // x after move takes over axis 0 and leaves 1 and 2.
        var tracks = new OrderedDictionary<(ClipTarget, int), ClipTrack>();
        foreach (var entry in node.Without(Settings).Entries)
        {
            foreach (var track in ReadTracks(entry, binder))
            {
                tracks[(track.Target, track.Axis)] = track;
                binder.Build.SetOrigin(track, null, entry.At);
            }
        }

        var events = (node["events"]?.Entries ?? [])
            .SelectMany(entry => entry.Value.Items.Select(call => ReadEvent(entry, call, binder)))
            .ToList();
        // A loop counts without its delay: wave 2 delay 1 asks for 2 seconds, but out 2 delay 1,
        // which runs once, for 3. The appended 0 keeps Max from throwing when there are no tracks
        // or events.
        var length =
            node["length"]?.Number
            ?? tracks
                .Values.Select(track => KeyList.LengthOf(track.Curve))
                .Concat(events.Select(call => call.Time))
                .Append(0)
                .Max();
        var clip = new Clip(
            name,
            length,
            node["wrap"] is { } wrap ? binder.Read<WrapMode>(wrap) : WrapMode.Once,
            tracks.Values
        );
        events.ForEach(clip.AddEvent);
        return clip;
    }

    private static ClipEvent ReadEvent(Entry entry, Node call, Binder binder)
    {
        // Split once at most, so that an argument keeps its own spaces.
        var words = call.Text.Split(' ', 2);
        var argument = words is [_, var given] ? binder.Read<object>(new ScalarNode(call.At, given)) : null;
        var read = new ClipEvent(
            new ScalarNode(entry.At, entry.Key).Number,
            words[0],
            argument is double number ? (float)number : argument
        );
        binder.Build.SetOrigin(read, null, entry.At);
        return read;
    }

    private static IEnumerable<ClipTrack> ReadTracks(Entry entry, Binder binder)
    {
        // In left right:Lamp.range the last dot parts off range, the colon gives Lamp, and left
        // and right get places 0 and 1, by which KeyList staggers them. Without a dot the index is
        // -1, which Max lifts to 0: the path is empty and the whole key is the property.
        var dot = entry.Key.LastIndexOf('.');
        var (owners, property) = (entry.Key[..Math.Max(dot, 0)].Split(':'), entry.Key[(dot + 1)..]);
        var keys = new KeyList(entry.Value);
        return owners[0]
            .Split(' ')
            .SelectMany(
                (path, place) =>
                    owners is [_, var component]
                        ? MemberTracks(
                            new ClipTarget(path, ClipProperty.Member, component, property),
                            keys,
                            place,
                            entry.At,
                            binder
                        )
                        : NodeTracks(path, property, keys, place, entry.At)
            );
    }

    private static IEnumerable<ClipTrack> NodeTracks(string path, string property, KeyList keys, int place, Location at)
    {
        var channel =
            Channels.GetValueOrDefault(property)
            ?? throw at.Unknown("property", property, Channels.Keys.Concat(Settings));
        var target = new ClipTarget(path, channel.Property);
        if (channel.Property == ClipProperty.Active)
            return [new ClipTrack(target, 0, Stepped(keys.ToCurves(Flag, [1], place, startsAtRest: false)[0]))];

        // Keys that begin late are led up to from these values, so scale must rest at 1, or it
        // would grow from nothing.
        float[] rest = [.. Enumerable.Repeat(channel.Property == ClipProperty.Scale ? 1 : 0, channel.Axes)];
        return keys.ToCurves(KeyList.Numbers(channel.Axes, channel.Complete), rest, place)
            .Select((curve, axis) => new ClipTrack(target, channel.FirstAxis + axis, curve));
    }

    private static IEnumerable<ClipTrack> MemberTracks(
        ClipTarget target,
        KeyList keys,
        int place,
        Location at,
        Binder binder
    )
    {
        var type =
            binder.Types.Named(target.Component).FirstOrDefault(type => type.IsAssignableTo(typeof(Component)))
            ?? binder.Types.Require(target.Component, typeof(Component), at);
        var member =
            AnimatedMember.Find(type, target.Member)
            ?? throw at.Unknown(
                $"number, flag, vector or colour of {type.Name}",
                target.Member,
                type.GetMembers().Select(known => known.Name)
            );

        var axes = member.Axes;
        KeyList.ValueReader read =
            member.Type == typeof(bool) ? Flag
            : member.Type == typeof(Color) ? words => ChannelsOf(words, binder)
            : KeyList.Numbers(axes, given => given is [var all] ? [.. Enumerable.Repeat(all, axes)] : null);
        // A motion without from and to runs from 0 to 1 on each axis. Keys that begin late get no
        // lead-in from 0.
        return keys.ToCurves(read, new float[axes], place, startsAtRest: false, goal: [.. Enumerable.Repeat(1, axes)])
            .Select((curve, axis) => new ClipTrack(target, axis, member.Type == typeof(bool) ? Stepped(curve) : curve));
    }

    /// <summary>The red, green, blue and alpha of a key that is a colour.</summary>
    public static float[] ChannelsOf(List<Node> words, Binder binder) =>
        words is [var only] && binder.Read<Color>(only) is var color
            ? [color.R, color.G, color.B, color.A]
            : throw KeyList.UnknownEase(words[^1]);

    /// <summary>
    /// Flags are stored as 0 and 1, and easing between keys would pass through fractions. Times and
    /// wrap are kept, so LengthOf gives the same result.
    /// </summary>
    public static Curve Stepped(Curve curve) =>
        new(curve.Keys.Select(key => key with { Arrival = Ease.Step }), curve.Wrap);

    private static float[] Flag(List<Node> words) => [words[0].Flag ? 1 : 0];

    private sealed record Channel(
        ClipProperty Property,
        int FirstAxis,
        int Axes = 1,
        Func<float[], float[]?>? Complete = null
    );
}
