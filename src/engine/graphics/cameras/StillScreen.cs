using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvelind.Engine.Graphics;

/// <summary>
/// The picture of what a frame draws on the screen before a camera that keeps the still beneath it, together with that
/// camera's first batches as far as they keep still too, such as a popup's dimming and frame over a garden that does
/// not move. While the frame records the very same drawing as the one in the picture, the picture is copied onto the
/// screen in its place; the first frame that records anything else there draws it all again, and a later one that
/// finds it steady again takes a new picture.
/// </summary>
internal sealed class StillScreen
{
    private static readonly Mesh FullView = Mesh.Quad(new Rect(-1, -1, 2, 2), new Rect(0, 0, 1, 1));
    private static readonly Material Copy = new(Shader.Opaque);

    private readonly Signature held = new();
    private Signature last = new();
    private Signature now = new();
    private RenderTarget? picture;
    private int framePass;

    /// <summary>The camera that the current frame keeps the still beneath, if any.</summary>
    public Camera? Keeper { get; private set; }

    /// <summary>Picks the keeper among the frame's cameras; the frame's own drawing starts at that pass.</summary>
    public void BeginFrame(IReadOnlyList<Camera> cameras, int firstPass)
    {
        framePass = firstPass;
        Keeper = null;
        // Frames drawn on demand show nothing, and most are never drawn: a picture of their screen would be drawn for
        // itself alone, as a target that the next frame reads, and bring every texture of the screen to the GPU with
        // it, the whole interface's atlas among them. Such a frame draws its screen live when it is read.
        for (var i = cameras.Count - 1; i >= 0 && Keeper is null && !Rendering.OnDemand; i--)
            if (cameras[i] is { KeepsStillBeneath: true, IsActiveAndEnabled: true } camera && CanKeep(camera))
                Keeper = camera;
        if (Keeper is null)
            Drop();
    }

    public void EndFrame() => Keeper = null;

    /// <summary>
    /// Called once the keeper has recorded its scene into the pass given: shows the picture in place of what it holds,
    /// or draws everything live and, where that has kept still since the frame before, into a new picture as well.
    /// </summary>
    public void Settle(DrawList list, int keeperPass)
    {
        now.Clear();
        var passes = list.Passes;
        for (var p = framePass; p < keeperPass; p++)
            if (passes[p].Target is null)
                now.AddPass(list, passes[p]);
        now.Mark();
        var keeper = passes[keeperPass];
        for (var b = keeper.FirstBatch; b < keeper.FirstBatch + keeper.BatchCount; b++)
        {
            now.AddBatch(list, b);
            now.Mark();
        }

        // A picture that holds less than has now kept still is taken again, once, with the rest.
        if (
            picture is { } still
            && still.IsAlive()
            && still.Size == Screen.Size
            && now.StartsWith(held)
            && now.SteadyMarks(last) <= held.Marks
        )
            Show(list, keeperPass, still);
        else
            Take(list, keeperPass);
        (last, now) = (now, last);
    }

    /// <summary>Forgets the picture, so that the next frame draws everything live.</summary>
    public void Drop()
    {
        if (picture is not null)
        {
            picture.Destroy();
            picture = null;
        }
        held.Clear();
        last.Clear();
    }

    private static bool CanKeep(Camera camera) =>
        camera.Target is null
        && camera.PostEffect is null
        && !camera.SmoothsEdges
        && camera.PixelRect == new Rect(0, 0, Screen.Width, Screen.Height);

    private void Show(DrawList list, int keeperPass, RenderTarget still)
    {
        var passes = list.Passes;
        for (var p = framePass; p < keeperPass; p++)
            if (passes[p].Target is null)
                list.Empty(p);
        var whole = new Rect(0, 0, Screen.Width, Screen.Height);
        list.BeginPass(new DrawPass(null, whole, ClearMode.Nothing, default), Matrix4x4.Identity);
        list.Draw(FullView, 0, Matrix4x4.Identity, Color.White, new Paint(Copy, still));
        var kept = held.Marks - 1;
        if (kept == 0)
        {
            list.MoveLastPassInto(framePass);
            return;
        }
        // In the place of the keeper's last batch that the picture holds, so that the screen is drawn in one stretch
        // after the targets that the frame draws first, which a software rasteriser would otherwise wait for.
        list.DropFirstBatches(keeperPass, kept - 1);
        list.MoveLastBatchInto(keeperPass);
    }

    private void Take(DrawList list, int keeperPass)
    {
        held.Clear();
        var steady = now.SteadyMarks(last);
        if (steady == 0)
            return;
        if (picture is null || !picture.IsAlive() || picture.Size != Screen.Size)
        {
            picture?.Destroy();
            picture = new RenderTarget(Screen.Width, Screen.Height)
            {
                Name = "Still screen",
                // Copied pixel for pixel, and a software rasteriser reads one pixel faster than it blends four; in the
                // screen's own order of channels, it copies whole rows.
                Filter = TextureFilter.Nearest,
                InScreenOrder = true,
            };
        }
        var passes = list.Passes;
        for (var p = framePass; p < keeperPass; p++)
            if (passes[p].Target is null)
                list.AddPassOver(passes[p] with { Target = picture });
        var keeper = passes[keeperPass];
        list.AddPassOver(keeper with { Target = picture, BatchCount = steady - 1 });
        held.CopyFrom(now, steady);
    }

    /// <summary>
    /// What a stretch of a draw list draws, laid out so that two of them compare as wholes: each pass's place and
    /// clearing, and each batch's shader, numbers, textures and vertices, in order. A texture that a batch reads counts
    /// with how often its pixels have changed and how it is sampled, as both may change while it stays the same object:
    /// a target drawn into, a film's frame written over the last one, a picture loaded into the texture that waited for it.
    /// </summary>
    private sealed class Signature
    {
        private readonly List<object> objects = [];
        private GrowingArray<byte> bytes;
        private GrowingArray<(int Bytes, int Objects)> marks;

        /// <summary>How many stretches have been marked: the passes before the keeper, then each of its batches.</summary>
        public int Marks => marks.Count;

        public void Clear()
        {
            objects.Clear();
            bytes.Clear();
            marks.Clear();
        }

        public void Mark() => marks.Add((bytes.Count, objects.Count));

        public void AddPass(DrawList list, in DrawPass pass)
        {
            Write(new PassPlace(pass.Viewport, pass.Clear, pass.Background, pass.BatchCount));
            for (var b = pass.FirstBatch; b < pass.FirstBatch + pass.BatchCount; b++)
                AddBatch(list, b);
        }

        public void AddBatch(DrawList list, int index)
        {
            var batches = list.Batches;
            var batch = batches[index];
            var next = index + 1 < batches.Length ? batches[index + 1] : default;
            var numbersEnd = index + 1 < batches.Length ? next.FirstNumber : list.Numbers.Length;
            var texturesEnd = index + 1 < batches.Length ? next.FirstTexture : list.Textures.Length;
            objects.Add(batch.Shader);
            Write(batch.Variant);
            Write(batch.IndexCount);
            WriteAll(list.Numbers[batch.FirstNumber..Math.Max(batch.FirstNumber, numbersEnd)]);
            foreach (var texture in list.Textures[batch.FirstTexture..Math.Max(batch.FirstTexture, texturesEnd)])
            {
                objects.Add(texture);
                Write(new Sampled(texture.Changes, (int)texture.Filter, (int)texture.Wrap, texture.Mipmaps ? 1 : 0));
            }
            var vertices = list.Vertices;
            var into = MemoryMarshal.Cast<byte, Vertex>(bytes.Append(batch.IndexCount * Unsafe.SizeOf<Vertex>()));
            var indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
            for (var i = 0; i < indices.Length; i++)
                into[i] = vertices[indices[i]];
        }

        /// <summary>Whether this begins with all of what the other holds, marks and all.</summary>
        public bool StartsWith(Signature other) =>
            other.marks.Count > 0 && other.marks.Count <= marks.Count && SteadyMarks(other) == other.marks.Count;

        /// <summary>How many of the marked stretches, from the first, are the same as in the other.</summary>
        public int SteadyMarks(Signature other)
        {
            var most = Math.Min(marks.Count, other.marks.Count);
            var steady = 0;
            while (steady < most && SameUpTo(other, steady + 1))
                steady++;
            return steady;
        }

        public void CopyFrom(Signature other, int count)
        {
            Clear();
            var (byteCount, objectCount) = other.marks.Span[count - 1];
            other.bytes.Span[..byteCount].CopyTo(bytes.Append(byteCount));
            for (var i = 0; i < objectCount; i++)
                objects.Add(other.objects[i]);
            other.marks.Span[..count].CopyTo(marks.Append(count));
        }

        private bool SameUpTo(Signature other, int count)
        {
            var mine = marks.Span[count - 1];
            if (mine != other.marks.Span[count - 1])
                return false;
            var from = count > 1 ? marks.Span[count - 2] : default;
            if (!bytes.Span[from.Bytes..mine.Bytes].SequenceEqual(other.bytes.Span[from.Bytes..mine.Bytes]))
                return false;
            for (var i = from.Objects; i < mine.Objects; i++)
                if (!ReferenceEquals(objects[i], other.objects[i]))
                    return false;
            return true;
        }

        private void Write<T>(T value)
            where T : unmanaged => MemoryMarshal.Write(bytes.Append(Unsafe.SizeOf<T>()), in value);

        private void WriteAll<T>(ReadOnlySpan<T> values)
            where T : unmanaged =>
            MemoryMarshal.AsBytes(values).CopyTo(bytes.Append(values.Length * Unsafe.SizeOf<T>()));

        // Whole numbers alone, so that no padding between them comes into the comparison.
        private readonly record struct Sampled(int Changes, int Filter, int Wrap, int Mipmaps);

        private readonly record struct PassPlace(Rect Viewport, ClearMode Clear, Color Background, int Batches);
    }
}
