/*
 * Turns the animations of a skeleton document into clips made of timelines, one for each bone and
 * pose channel. Read starts from the clip that 'like' names, adds the timelines of each property
 * line, lets later ones replace earlier ones, and then settles events, length and speed. ReadLine
 * expands bone patterns through the rig and has KeyList make the curves, with ReaderOf deciding
 * how the words of a key become numbers. The rig must be complete beforehand, and reading a sprite
 * key can add a picture to the shared wardrobe, so clips are read before skins are made.
 */
using Orvelind.Engine.Animation;

namespace Orvelind.Tools.Content.Animation;

/// <summary>Reads the animations of one skeleton document: a line for each property of each bone that moves.</summary>
/// <param name="isInherited">A shared animation may have patterns that fit none of the bones of this skeleton.</param>
internal sealed class SkeletonClipReader(Rig rig, Wardrobe wardrobe, ContentBuild build, bool isInherited)
{
    /// <summary>
    /// Keys that Read handles itself; they are taken out before the remaining entries are read as
    /// property lines.
    /// </summary>
    private static readonly string[] Settings = ["like", "speed", "length", "events"];

    /// <summary>
    /// The count and order of the channels decide how many curves a line makes and which value of a
    /// key goes to which curve.
    /// </summary>
    private static readonly Dictionary<string, PoseChannel[]> Properties = new()
    {
        ["move"] = [PoseChannel.X, PoseChannel.Y],
        ["push"] = [PoseChannel.X, PoseChannel.Y],
        ["x"] = [PoseChannel.X],
        ["y"] = [PoseChannel.Y],
        ["rotate"] = [PoseChannel.Rotation],
        ["scale"] = [PoseChannel.ScaleX, PoseChannel.ScaleY],
        ["scaleX"] = [PoseChannel.ScaleX],
        ["scaleY"] = [PoseChannel.ScaleY],
        ["fade"] = [PoseChannel.Fade],
        ["alpha"] = [PoseChannel.Alpha],
        ["color"] = [PoseChannel.Red, PoseChannel.Green, PoseChannel.Blue],
        ["sprite"] = [PoseChannel.Picture],
    };

    public SkeletonClip Read(string name, Node body, IReadOnlyDictionary<string, SkeletonClip> earlier)
    {
        // Finds only animations read so far. That includes one of the same name from a base
        // document, because the caller stores the new clip after this method returns.
        var model = body["like"] is { } like
            ? earlier.GetValueOrDefault(like.Text) ?? throw like.At.Unknown("animation", like.Text, earlier.Keys)
            : new SkeletonClip(name, 0, [], []);

        // Inherited timelines go in first, so that this animation's own lines win when duplicates
        // are dropped.
        List<SkeletonTimeline> timelines = [.. model.Timelines];
        foreach (var entry in body.Without(Settings).Entries)
            build.Guard(entry.At, () => timelines.AddRange(ReadLine(entry)));
        // A later line replaces an earlier one, so that one bone can differ from a pattern.
        timelines =
        [
            .. Enumerable.Reverse(timelines).DistinctBy(timeline => (timeline.Bone, timeline.Channel)).Reverse(),
        ];

        // Events add to the model's and do not replace them; the sort is stable, so at equal times
        // the model's come first.
        var events = model.Events.Concat(ReadEvents(body["events"])).OrderBy(key => key.Time).ToArray();
        // A written length wins. Otherwise the longest of the new curves, the events and the
        // model's duration counts: 3, 2.5 and 2 give 3. The model's own timelines are left out, so
        // a length written for the model still holds. The appended duration also keeps Max from
        // meeting an empty sequence.
        var length =
            body["length"]?.Number
            ?? timelines
                .Except(model.Timelines)
                .Select(timeline => KeyList.LengthOf(timeline.Curve))
                .Concat(events.Select(key => key.Time))
                .Append(model.Duration)
                .Max();
        // Only a written length can be exceeded, as a computed one covers the events.
        if (body["events"] is { } written && events.Any(key => key.Time > length))
            throw written.At.Error($"an event lies past the end of '{name}'");

        var clip = new SkeletonClip(name, length, [.. timelines], events);
        // Speed comes last, so length and event times are written in the time before it: a length
        // of 2 at speed 4 ends up as 0.5. Timelines taken from a model that has its own speed are
        // hastened once more.
        return body["speed"] is { } speed ? Hastened(clip, speed) : clip;
    }

    /// <summary>
    /// The key of an entry is the time, wrapped in a ScalarNode to be parsed like other numbers;
    /// each item of the value becomes an event at that time.
    /// </summary>
    private static IEnumerable<SkeletonEvent> ReadEvents(Node? events) =>
        (events?.Entries ?? []).SelectMany(entry =>
            entry.Value.Items.Select(name => new SkeletonEvent(name.Text, new ScalarNode(entry.At, entry.Key).Number))
        );

    private static SkeletonClip Hastened(SkeletonClip clip, Node given)
    {
        var speed = given.Number > 0 ? given.Number : throw given.At.Error("a speed must be above 0");
        return new SkeletonClip(
            clip.Name,
            clip.Duration / speed,
            [
                .. clip.Timelines.Select(timeline =>
                    timeline with
                    {
                        Curve = new Curve(timeline.Curve.Keys.Select(Hasten), timeline.Curve.Wrap),
                    }
                ),
            ],
            [.. clip.Events.Select(key => key with { Time = key.Time / speed })]
        );

        // Tangents are value per time, so they grow by the factor by which time shrinks: at speed
        // 2, a key at time 1 with slope 3 moves to 0.5 with slope 6, and the curve keeps its
        // shape.
        CurveKey Hasten(CurveKey key) =>
            new(key.Time / speed, key.Value, key.InTangent * speed, key.OutTangent * speed, key.Arrival);
    }

    private List<SkeletonTimeline> ReadLine(Entry entry)
    {
        // The last dot parts the bones from the property: 'arm leg.rotate' means 'rotate' for
        // 'arm' and 'leg'. Without a dot, dot + 1 is 0, so the whole key is the property and the
        // root is moved.
        var dot = entry.Key.LastIndexOf('.');
        var (names, property) = (dot < 0 ? "root" : entry.Key[..dot], entry.Key[(dot + 1)..]);
        var channels =
            Properties.GetValueOrDefault(property)
            ?? throw entry.At.Unknown("property", property, Properties.Keys.Concat(Settings));
        var keys = new KeyList(entry.Value);

        List<SkeletonTimeline> timelines = [];
        // The place counts from 0 through the matches of all patterns in the key. A bone that two
        // patterns match is read twice, and Read keeps the later timelines.
        foreach (var (place, bone) in names.Split(' ').SelectMany(pattern => BonesOf(pattern, entry.At)).Index())
        {
            float[] rest = [.. channels.Select(channel => Neutral(rig.Bones[bone], channel))];
            var curves = keys.ToCurves(ReaderOf(property, bone, channels.Length), rest, place);
            // Picture values are indices, between which nothing can be blended, so their curves go
            // through Stepped.
            timelines.AddRange(
                channels.Zip(
                    curves,
                    (channel, curve) =>
                        new SkeletonTimeline(
                            bone,
                            channel,
                            channel == PoseChannel.Picture ? ClipReader.Stepped(curve) : curve
                        )
                )
            );
        }
        return timelines;
    }

    /// <summary>
    /// A plain name that fits no bone is an error even in a base document; only a pattern with a
    /// star may come up empty there.
    /// </summary>
    private List<int> BonesOf(string pattern, Location at)
    {
        var bones = rig.Matching(pattern).ToList();
        return bones.Count > 0 || (isInherited && pattern.Contains('*'))
            ? bones
            : throw at.Unknown("bone", pattern, rig.Names);
    }

    /// <summary>
    /// Colours are cut to the three channels that 'color' drives, and a single scale serves both
    /// axes. A sprite key gets its number from the wardrobe, which may add a picture for it.
    /// </summary>
    private KeyList.ValueReader ReaderOf(string property, int bone, int axes) =>
        property switch
        {
            "color" => words => ClipReader.ChannelsOf(words, build.Binder)[..axes],
            "sprite" => words => [wardrobe.PictureOf(bone, words[0])],
            "scale" => KeyList.Numbers(axes, given => given is [var both] ? [both, both] : null),
            "push" => words => Outwards(rig.Bones[bone], KeyList.Numbers(1)(words)[0]),
            _ => KeyList.Numbers(axes),
        };

    /// <summary>
    /// Moves along the line from the parent's origin to the bone: at (3, 4), a distance of 10 gives
    /// (6, 8), and a negative one points inwards.
    /// </summary>
    private static float[] Outwards(BoneData bone, float distance)
    {
        var way = bone.Position.Normalized() * distance;
        return [way.X, way.Y];
    }

    /// <summary>
    /// Movement and rotation rest at 0 and scale at 1 whatever the bone declares, so their keys are
    /// changes to its pose; other channels rest at the bone's own value.
    /// </summary>
    private static float Neutral(BoneData bone, PoseChannel channel) =>
        channel switch
        {
            PoseChannel.X or PoseChannel.Y or PoseChannel.Rotation => 0,
            PoseChannel.ScaleX or PoseChannel.ScaleY => 1,
            _ => SkeletonData.RestValue(bone, channel),
        };
}
