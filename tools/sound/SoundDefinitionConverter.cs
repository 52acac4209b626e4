using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Content;

/// <summary>Reads a sound definition from the path of its clip, or from a list of clips that are equally likely.</summary>
public sealed class SoundDefinitionConverter : IConverter
{
    public object? Convert(Node node, Type type, Binder binder)
    {
        if (type == typeof(SoundDefinition.SoundData) && node is ScalarNode)
            return new SoundDefinition.SoundData { Clip = binder.Read<Engine.Audio.SoundClip>(node) };
        if (type != typeof(SoundDefinition) || node is MapNode)
            return null;
        var variants = node.Items.Select(binder.Read<SoundDefinition.SoundData>).ToList();
        return new SoundDefinition { sound = variants.FirstOrDefault(), Additional = [.. variants.Skip(1)] };
    }
}
