/*
 * Collects bones into a list where a bone's index is its identity, used by parents, sprites and
 * timelines alike. Index 0 is a root that exists from the start, and Declare appends a bone or
 * merges a line into one already there, so an extending document can adjust the bones of its base.
 * Bones and Sprites grow together and keep the same length. A parent has to be found before its
 * child is added, so it has the lower index.
 */
using System.IO.Enumeration;
using Orvelind.Engine.Animation;

namespace Orvelind.Tools.Content.Animation;

/// <summary>The bones of a skeleton that is being read, one line each, below a root that is always there.</summary>
internal sealed class Rig(Binder binder)
{
    public List<BoneData> Bones { get; } = [new BoneData("root") { Picture = 0 }];

    /// <summary>The name of each bone's own sprite, where it has one.</summary>
    public List<Node?> Sprites { get; } = [null];

    public IEnumerable<string> Names => Bones.Select(bone => bone.Name);

    /// <summary>
    /// Gives -1 when no bone has the name; upper and lower case count as different.
    /// </summary>
    public int IndexOf(string name) => Bones.FindIndex(bone => bone.Name == name);

    public int Require(string name, Location at) =>
        IndexOf(name) is >= 0 and var index ? index : throw at.Unknown("bone", name, Names);

    /// <summary>The bones whose names fit a pattern with <c>*</c>.</summary>
    public IEnumerable<int> Matching(string pattern) =>
        Enumerable
            .Range(0, Bones.Count)
            .Where(index => FileSystemName.MatchesSimpleExpression(pattern, Bones[index].Name, ignoreCase: false));

    /// <summary>Adds a bone, or changes what the line says about one that is there.</summary>
    public void Declare(Entry entry)
    {
        // The last two parts of the key are used: 'arm/hand' requires the bone 'arm' and declares
        // 'hand'. Without a slash the parent stays null, which puts a new bone below the root and
        // leaves the parent of an existing one unquestioned.
        var path = entry.Key.Split('/');
        int? parent = path is [.., var above, _] ? Require(above, entry.At) : null;
        var index = IndexOf(path[^1]);
        if (index < 0)
        {
            // Taken before the add, so that Picture equals the bone's own position: with three
            // bones present, the new one gets 3 for both. Wardrobe relies on this numbering.
            index = Bones.Count;
            Bones.Add(new BoneData(path[^1], parent ?? 0) { Picture = index });
            Sprites.Add(null);
        }
        else if (parent is { } other && other != Bones[index].Parent)
            throw entry.At.Error($"there is already a bone '{path[^1]}' under another parent");

        var line = new Phrase(
            entry.Value,
            "at",
            "rotate",
            "scale",
            "offset",
            "size",
            "color",
            "alpha",
            "fade",
            "order",
            "additive"
        );
        // A line without a sprite keeps the one from an earlier line.
        if (line.AtMost(line.Head, 1) is [var sprite])
            Sprites[index] = sprite;
        Bones[index] = Change(Bones[index], line);
    }

    /// <summary>
    /// What the line leaves out keeps the bone's present value. Additive can be switched on here,
    /// but leaving it out does not switch it off.
    /// </summary>
    private BoneData Change(BoneData bone, Phrase line)
    {
        var color = line.Words("color") is [var given] ? binder.Read<Color>(given) : bone.Color;
        // One size is a width with height 0, where Pair would repeat it: a size of 8 gives (8, 0),
        // but a scale of 2 gives (2, 2). A written alpha wins over the alpha of the colour.
        return bone with
        {
            Position = Pair(line.Words("at", 2, 2)) ?? bone.Position,
            Rotation = line.Number("rotate") ?? bone.Rotation,
            Scale = Pair(line.Words("scale", most: 2)) ?? bone.Scale,
            Offset = Pair(line.Words("offset", 2, 2)) ?? bone.Offset,
            Size = line.Words("size", most: 2) is [var width]
                ? new(width.Number, 0)
                : Pair(line.Words("size", most: 2)) ?? bone.Size,
            Color = color.WithAlpha(line.Number("alpha") ?? color.A),
            Fade = line.Number("fade") ?? bone.Fade,
            Order = line.Words("order")?[0].Integer ?? bone.Order,
            Additive = line.Has("additive") || bone.Additive,
        };
    }

    /// <summary>
    /// Takes the first and the last word, so a single word serves both axes. Null is passed through
    /// for the caller's fallback, while an empty list would fail.
    /// </summary>
    private static Vector2? Pair(List<Node>? words) =>
        words is null ? null : new Vector2(words[0].Number, words[^1].Number);
}
