/*
 * Numbers each pair of bone and sprite that a skeleton can show, and makes skins whose Pictures
 * follow the same numbering. PictureOf is called while animations are read and may append pairs;
 * MakeSkins has to come afterwards, because it sizes each skin by the list as it then stands.
 * Pairs are only appended, so numbers already written into curves stay valid. For each skin, the
 * document's changes are applied first and the resulting sprite names are then looked up.
 */
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Content.Animation;

/// <summary>Numbers the pictures that a skeleton's slots can show, and finds each skin's sprites for them.</summary>
internal sealed class Wardrobe(Rig rig, ContentBuild build)
{
    /// <summary>
    /// In an animation it gives Slot.NoPicture; as the sprite of a bone or skin it leaves the
    /// picture's sprite null.
    /// </summary>
    private const string Blank = "none";

    // Each bone's own picture has the bone's number; those that animations switch to follow.
    private readonly List<(int Bone, Node? Sprite)> pictures = [.. rig.Sprites.Index()];

    public int PictureOf(int bone, Node sprite)
    {
        if (sprite.Text == Blank)
            return Slot.NoPicture;
        // The same sprite on the same bone shares a number, the bone's own picture included. With
        // bones 0 to 2 and 'eye' on bone 1, 'shut' on bone 1 becomes 3, 'shut' on bone 2 becomes
        // 4, and 'eye' on bone 1 is still 1.
        if (pictures.FindIndex(known => known.Bone == bone && known.Sprite?.Text == sprite.Text) is >= 0 and var index)
            return index;
        pictures.Add((bone, sprite));
        return pictures.Count - 1;
    }

    /// <param name="declarations">Each a list of names, or a map from names to what those skins change.</param>
    /// <param name="folders">Where sprites are looked for, in order.</param>
    public Skin[] MakeSkins(IEnumerable<Node> declarations, string[] folders)
    {
        var changes = new OrderedDictionary<string, List<Entry>>();
        foreach (var declaration in declarations)
        {
            var skins =
                declaration is MapNode
                    ? declaration.Entries.Select(skin => (skin.Key, skin.Value.Entries))
                    : declaration.Items.Select(name => (name.Text, (IReadOnlyList<Entry>)[]));
            // Entries for a skin named in several layers are joined with the base's first, so
            // those of the nearest document are applied last and win.
            foreach (var (name, entries) in skins)
                changes[name] = [.. changes.GetValueOrDefault(name) ?? [], .. entries];
        }
        // Without declared skins the sprites still need one to be found for.
        if (changes.Count == 0)
            changes["default"] = [];
        return [.. changes.Select(skin => MakeSkin(skin.Key, skin.Value, folders))];
    }

    private Skin MakeSkin(string name, List<Entry> changes, string[] folders)
    {
        // A copy for each skin, as Apply replaces entries in it and must not affect the next skin.
        var sprites = pictures.ConvertAll(picture => picture.Sprite);
        var skin = new Skin(name, [.. pictures.Select(_ => new SkinPicture(null, Color.White))]);
        foreach (var change in changes)
            build.Guard(change.At, () => Apply(change, sprites, skin.Pictures));

        foreach (var (index, sprite) in sprites.Index())
        {
            // The star stands for the skin's name: 'head_*' in the skin 'red' is looked up as
            // 'head_red'. The look is changed using 'with', so a tint from Apply is kept.
            if (sprite is not null && sprite.Text != Blank)
                build.Link(
                    sprite.At,
                    () =>
                        skin.Pictures[index] = skin.Pictures[index] with
                        {
                            Sprite = Find(sprite.Text.Replace("*", name), folders, sprite.At),
                        }
                );
        }
        return skin;
    }

    // A key names bones, whose own sprite is replaced and whose every picture is tinted, or else a sprite wherever it shows.
    private void Apply(Entry change, List<Node?> sprites, SkinPicture[] looks)
    {
        var line = new Phrase(change.Value, "color");
        var bones = change.Key.Split(' ').SelectMany(rig.Matching).ToList();
        // Sprite names are compared only if no part of the key matches a bone. They are the names
        // before any change, so a key still finds a sprite that an earlier entry replaced.
        var affected = Enumerable
            .Range(0, pictures.Count)
            .Where(index =>
                bones.Count > 0 ? bones.Contains(pictures[index].Bone) : pictures[index].Sprite?.Text == change.Key
            )
            .ToList();
        if (affected.Count == 0)
            throw change.At.Unknown(
                "bone or sprite",
                change.Key,
                rig.Names.Concat(pictures.Select(picture => picture.Sprite?.Text).OfType<string>())
            );

        foreach (var index in affected)
        {
            // Comparing a picture number with bone numbers picks out the bones' own pictures,
            // which share them. With bones 0 to 2, a key for bone 2 replaces the sprite of picture
            // 2 but not that of picture 4, which an animation shows on the same bone; the tint
            // reaches both.
            if (line.AtMost(line.Head, 1) is [var sprite] && (bones.Count == 0 || bones.Contains(index)))
                sprites[index] = sprite;
            if (line.Words("color") is [var tint])
                looks[index] = looks[index] with { Tint = build.Binder.Read<Color>(tint) };
        }
    }

    /// <summary>
    /// Tries the folders in order, then the bare name, and stops at the first hit: 'eye' with
    /// folders a and b means a/eye, b/eye, eye. If nothing is found, Require is asked for the path
    /// in the first folder, or for the name as written if it has a slash or there are no folders.
    /// </summary>
    private Sprite Find(string name, string[] folders, Location at) =>
        folders
            .Select(folder => $"{folder}/{name}")
            .Append(name)
            .Select(path => build.Find(path, typeof(Sprite), at))
            .OfType<Sprite>()
            .FirstOrDefault()
        ?? build.Require<Sprite>(folders.Length > 0 && !name.Contains('/') ? $"{folders[0]}/{name}" : name, at);
}
