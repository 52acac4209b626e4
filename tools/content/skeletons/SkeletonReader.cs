/*
 * Merges the layers of a skeleton into one SkeletonData, in stages whose order matters. Bones come
 * first, since animations and skins look them up; animations follow, since their sprite keys add
 * pictures to the wardrobe; skins come last, so that they cover the full set of pictures.
 */
using Orvelind.Engine.Animation;

namespace Orvelind.Tools.Content.Animation;

/// <summary>Puts a skeleton together from its own document and those that it extends.</summary>
internal static class SkeletonReader
{
    private const float DefaultMix = 0.1f;

    /// <param name="layers">The farthest base first.</param>
    /// <param name="build">Takes the findings, and supplies the sprites.</param>
    public static SkeletonData Read(List<Node> layers, ContentBuild build)
    {
        layers.ForEach(layer => layer.AllowOnly("sprites", "mix", "bones", "skins", "animations"));

        var rig = new Rig(build.Binder);
        foreach (var entry in layers.SelectMany(layer => layer["bones"]?.Entries ?? []))
            build.Guard(entry.At, () => rig.Declare(entry));

        // Copies the rig's sprites as it is made, so a bone declared later would have no picture
        // in it.
        var wardrobe = new Wardrobe(rig, build);
        // An animation that a nearer layer writes again replaces the earlier clip but keeps its
        // place in the order.
        var animations = new OrderedDictionary<string, SkeletonClip>();
        foreach (var layer in layers)
        {
            var reader = new SkeletonClipReader(rig, wardrobe, build, isInherited: !ReferenceEquals(layer, layers[^1]));
            foreach (var (name, body, at) in layer["animations"]?.Entries ?? [])
                build.Guard(at, () => animations[name] = reader.Read(name, body, animations));
        }

        // Reversing twice puts the nearest document's folders first and keeps the order within
        // each: a base with a, b and a document with c, d give c, d, a, b.
        var folders = layers
            .SelectMany(layer => layer["sprites"]?.Items.Reverse() ?? [])
            .Reverse()
            .Select(folder => folder.Text);
        var skins = wardrobe.MakeSkins(layers.Select(layer => layer["skins"]).OfType<Node>(), [.. folders]);
        // The nearest layer that gives a mix wins.
        var mix = layers.Select(layer => layer["mix"]).LastOrDefault(given => given is not null)?.Number ?? DefaultMix;
        return new SkeletonData([.. rig.Bones], skins, [.. animations.Values], mix);
    }
}
