using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Content.Animation;

/// <summary>
/// Measures each clip of every template's clip player: the box around what the renderers below it draw, over the
/// clip's course, in the player's own space. A view that frames a model by its clip reads it, so that the game never
/// poses a model to find out how large it is.
/// </summary>
public sealed class ClipBoundsGenerator : IGenerator
{
    private const int Samples = 12;

    public void Generate(ContentBuild build)
    {
        foreach (var resource in build.Resources)
        {
            if (resource.Root is not SceneObject template)
                continue;
            foreach (var player in template.GetAllInChildren<ClipPlayer>(includeInactive: true))
                build.Guard(resource.At, () => player.SetBakedBounds(Measure(player)));
        }
    }

    private static List<ClipBounds> Measure(ClipPlayer player)
    {
        var renderers = player.GetAllInChildren<MeshRenderer>(includeInactive: true);
        if (renderers.Count == 0)
            return [];
        var transforms = player.GetAllInChildren<Transform>(includeInactive: true);
        var rest = transforms.Select(t => (t, t.LocalPosition, t.LocalRotation, t.LocalScale)).ToList();
        var measured = new List<ClipBounds>();
        try
        {
            // Only clips that merely move objects are posed here: what they change is put back afterwards.
            foreach (var state in player.States.Where(state => state.Clip.Tracks.All(Moves)))
            {
                Bounds? box = null;
                for (var i = 0; i <= Samples; i++)
                {
                    Restore(rest);
                    player.Sample(state.Name, state.Clip.Length * i / Samples);
                    var toPlayer = player.Transform.WorldToLocal;
                    foreach (var renderer in renderers)
                    {
                        if (renderer.Geometry is not { } mesh || mesh.VertexCount == 0)
                            continue;
                        var local = mesh.Bounds.Transformed(renderer.Placement * toPlayer);
                        box = box is { } some ? some.Including(local) : local;
                    }
                }
                if (box is { } found && found.Size.Y > 0)
                    measured.Add(new(state.Name, found));
            }
        }
        finally
        {
            Restore(rest);
        }
        return measured;
    }

    private static bool Moves(ClipTrack track) =>
        track.Target.Property is ClipProperty.Move or ClipProperty.Rotate or ClipProperty.Scale;

    private static void Restore(List<(Transform, Vector3, Quaternion, Vector3)> rest)
    {
        foreach (var (transform, position, rotation, scale) in rest)
            (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (position, rotation, scale);
    }
}
