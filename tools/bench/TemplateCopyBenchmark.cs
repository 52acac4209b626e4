/*
 * Measures the mean time of Template.Copy, in microseconds, on one tree of 50 objects that is
 * built once and copied over and over. The measurement runs twice on the same template, and only
 * the second result counts.
 */
using System.Diagnostics;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Bench;

/// <summary>The time to copy a template of 50 objects, each with a renderer and with references inside the tree.</summary>
public sealed class TemplateCopyBenchmark : IBenchmark
{
    private const int Objects = 50;
    private const int ChildrenEach = 4;

    public string Name => "template_copy_us";

    public double Measure()
    {
        var template = BuildTemplate();
        // A warm-up whose result is dropped, so that first-call costs such as compilation stay out
        // of the figure.
        MicrosecondsPerCopy(template, TimeSpan.FromSeconds(1.5));
        return MicrosecondsPerCopy(template, TimeSpan.FromSeconds(1.5));
    }

    private static double MicrosecondsPerCopy(SceneObject template, TimeSpan span)
    {
        var copies = 0;
        var copying = new Stopwatch();
        // The limit is on copying time alone, so the loop runs longer than the span by the clock.
        // At least one copy is made, which keeps the division below from meeting zero.
        for (; copying.Elapsed < span; copies++)
        {
            copying.Start();
            var copy = Template.Copy(template);
            copying.Stop();
            // Clears each copy away outside the timed part, so that copies do not pile up.
            copy.DestroyNow();
            SceneLoop.Step();
        }
        return copying.Elapsed.TotalMicroseconds / copies;
    }

    private static SceneObject BuildTemplate()
    {
        var sprite = new Sprite(Texture.White);
        List<Part> parts = [];
        for (var i = 0; i < Objects; i++)
        {
            var part = SceneObject.CreateTemplate($"Part {i}").Add<Part>();
            part.Face = part.SceneObject.Add<SpriteRenderer>();
            part.Face.Sprite = sprite;
            if (i > 0)
            {
                // Parts 1 to 4 go under part 0, 5 to 8 under part 1, and 49 under part 12. The
                // parent's index is below i, so it is already in the list.
                var parent = parts[(i - 1) / ChildrenEach];
                part.Transform.SetParent(parent.Transform);
                parent.Children.Add(part);
            }
            parts.Add(part);
        }
        return parts[0].SceneObject;
    }

    private sealed class Part : Component
    {
        [Authored]
        public SpriteRenderer? Face { get; set; }

        [Authored]
        public List<Part> Children { get; set; } = [];
    }
}
