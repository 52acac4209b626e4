using System.Runtime.InteropServices;

namespace Orvelind.Engine.Graphics;

/// <summary>
/// Recorded drawing, ready for the GPU. Uniform values are copied as they are at each draw, and neighbours that come
/// out alike are joined into one batch. A list keeps its storage, so a steady scene allocates nothing.
/// </summary>
public sealed class DrawList
{
    private static readonly ShaderProperty ViewProjection = "_ViewProjection";
    private static readonly ShaderProperty Seconds = "_Time";

    private readonly ShaderValues passValues = new();
    private readonly HashSet<RenderTarget> keptTargets = [];
    private readonly Dictionary<RenderTarget, bool> seenLater = [];
    private GrowingArray<Vertex> vertices;
    private GrowingArray<int> indices;
    private GrowingArray<DrawPass> passes;
    private GrowingArray<DrawBatch> batches;
    private GrowingArray<float> numbers;
    private GrowingArray<Texture> textures;

    /// <summary>The paint of the last batch, as long as no game code can have changed what it stands for.</summary>
    private Paint lastPaint;

    public ReadOnlySpan<Vertex> Vertices => vertices.Span;
    public ReadOnlySpan<int> Indices => indices.Span;
    public ReadOnlySpan<DrawPass> Passes => passes.Span;
    public ReadOnlySpan<DrawBatch> Batches => batches.Span;
    public ReadOnlySpan<float> Numbers => numbers.Span;
    public ReadOnlySpan<Texture> Textures => textures.Span;

    internal TargetUse TargetUse { get; } = new();

    internal void BeginPass(DrawPass pass, in Matrix4x4 viewProjection)
    {
        pass.Target?.Changes += 1;
        passes.Add(pass with { FirstBatch = batches.Count, BatchCount = 0 });
        passValues.Set(ViewProjection, viewProjection);
        passValues.Set(Seconds, Time.Now);
        ForgetPaint();
    }

    internal void ForgetPaint() => lastPaint = default;

    /// <summary>Notes what the last pass, just begun, does to its target.</summary>
    /// <param name="replacesAll">Whether it covers every pixel of the target, so that what was there before is gone.</param>
    internal void NoteWrite(RenderTarget? target, bool replacesAll)
    {
        TargetUse.NoteWrite(target, replacesAll);
        if (replacesAll && target is not null && passes.Count > 0 && passes.Last.Target == target)
            passes.Last.PaintsAfresh = true;
    }

    /// <summary>Leaves a pass out: it neither clears nor draws.</summary>
    internal void Empty(int pass) => (passes.Span[pass].BatchCount, passes.Span[pass].Clear) = (0, ClearMode.Nothing);

    /// <summary>Leaves out the first batches of a pass.</summary>
    internal void DropFirstBatches(int pass, int count)
    {
        ref var changed = ref passes.Span[pass];
        (changed.FirstBatch, changed.BatchCount) = (changed.FirstBatch + count, changed.BatchCount - count);
    }

    /// <summary>
    /// Hands the batches of the last pass to an earlier one that has none, and removes the last: what was recorded
    /// last is drawn there, before the passes in between. Drawing goes on in a new pass.
    /// </summary>
    internal void MoveLastPassInto(int pass)
    {
        var moved = passes.Last;
        passes.Truncate(passes.Count - 1);
        (passes.Span[pass].FirstBatch, passes.Span[pass].BatchCount) = (moved.FirstBatch, moved.BatchCount);
        ForgetPaint();
    }

    /// <summary>
    /// Puts the one batch of the last pass in the place of the first batch of an earlier pass, and removes the last
    /// pass: what was recorded last is drawn there instead. Drawing goes on in a new pass.
    /// </summary>
    internal void MoveLastBatchInto(int pass)
    {
        var moved = batches.Last;
        batches.Truncate(batches.Count - 1);
        passes.Truncate(passes.Count - 1);
        batches.Span[passes.Span[pass].FirstBatch] = moved;
        ForgetPaint();
    }

    /// <summary>Adds a pass that draws batches recorded for another one again, as they are, in its own place.</summary>
    internal void AddPassOver(DrawPass pass)
    {
        pass.Target?.Changes += 1;
        passes.Add(pass);
        NoteWrite(pass.Target, pass.Clear == ClearMode.Color && pass.Viewport.Size == pass.Target?.Size);
        ForgetPaint();
    }

    /// <summary>
    /// Empties the passes into targets whose pixels nobody will see, for a frame drawn for its targets alone: those that
    /// the next frame paints afresh before it reads them, unless a pass that is kept reads them first. A camera that
    /// draws into a target of the screen's size every frame is among them, while the mask or fog that made the frame
    /// worth drawing is not.
    /// </summary>
    internal void LeaveOutUnseenTargets(TargetUse next)
    {
        keptTargets.Clear();
        TargetUse.AddOutlasting(next, keptTargets);
        var all = passes.Span;
        for (var p = all.Length - 1; p >= 0; p--)
        {
            ref var pass = ref all[p];
            if (pass.Target is null)
                continue;
            if (!keptTargets.Contains(pass.Target))
            {
                (pass.BatchCount, pass.Clear) = (0, ClearMode.Nothing);
                continue;
            }
            // A batch's textures run up to the first of the batch after it.
            var end = pass.FirstBatch + pass.BatchCount;
            var last = end < batches.Count ? batches.Span[end].FirstTexture : textures.Count;
            var first = pass.BatchCount > 0 ? batches.Span[pass.FirstBatch].FirstTexture : last;
            foreach (var texture in textures.Span[first..last])
                if (texture is RenderTarget read)
                    keptTargets.Add(read);
        }
        keptTargets.Clear();
    }

    /// <summary>
    /// Whether the target holds nothing but clear pixels after what this list has recorded so far: its last pass that
    /// covers it whole cleared it to a transparent colour, and no batch has been drawn into it since.
    /// </summary>
    internal bool LeavesClear(RenderTarget target)
    {
        var whole = new Rect(0, 0, target.Width, target.Height);
        var all = passes.Span;
        for (var p = all.Length - 1; p >= 0; p--)
        {
            ref readonly var pass = ref all[p];
            if (pass.Target != target)
                continue;
            if (pass.BatchCount > 0)
                return false;
            // A clear of its depth alone, or a pass left empty, keeps the colours that were there before it.
            if (pass.Clear == ClearMode.Color)
                return pass.Viewport == whole && pass.Background.A == 0;
        }
        // Not cleared in this frame: it still holds what earlier frames drew.
        return false;
    }

    /// <summary>
    /// Adds the passes into targets of another list, with all that they draw, for a list that keeps them to be drawn
    /// later. Passes that neither clear nor draw are left out.
    /// </summary>
    internal void AppendTargetPasses(DrawList source)
    {
        foreach (var pass in source.Passes)
        {
            if (pass.Target is null || (pass.BatchCount == 0 && pass.Clear == ClearMode.Nothing))
                continue;
            passes.Add(pass with { FirstBatch = batches.Count });
            foreach (var batch in source.Batches.Slice(pass.FirstBatch, pass.BatchCount))
                batches.Add(CopyOf(source, batch));
        }
        ForgetPaint();
    }

    /// <summary>
    /// For a list of passes into targets kept to be drawn later: empties those whose pixels nobody could see any more,
    /// as a later pass paints their target afresh before anything reads it, or the target has been destroyed or given
    /// up and the next frame does not touch it.
    /// </summary>
    internal void LeaveOutOverdrawnPasses(TargetUse next)
    {
        var all = passes.Span;
        for (var p = all.Length - 1; p >= 0; p--)
        {
            ref var pass = ref all[p];
            if (pass.Target is not { } target)
                continue;
            if (!seenLater.TryGetValue(target, out var seen))
                seen = (target.IsAlive() && !target.IsSpare) || next.Touches(target);
            if (!seen)
            {
                (pass.BatchCount, pass.Clear) = (0, ClearMode.Nothing);
                continue;
            }
            seenLater[target] = !pass.PaintsAfresh;
            // A batch's textures run up to the first of the batch after it.
            var end = pass.FirstBatch + pass.BatchCount;
            var last = end < batches.Count ? batches.Span[end].FirstTexture : textures.Count;
            var first = pass.BatchCount > 0 ? batches.Span[pass.FirstBatch].FirstTexture : last;
            foreach (var texture in textures.Span[first..last])
                if (texture is RenderTarget read)
                    seenLater[read] = true;
        }
        seenLater.Clear();
    }

    internal void Draw(Mesh mesh, int submesh, in Matrix4x4 placement, Color tint, in Paint paint)
    {
        var triangles = mesh.GetTriangles(submesh);
        if (triangles.IsEmpty)
            return;
        var (lowest, highest) = mesh.RangeOf(submesh);
        // A mesh that was given fewer positions may still hold its old triangles.
        if (highest >= mesh.VertexCount)
            return;

        if (paint != lastPaint)
            UsePaint(paint);
        var shift = vertices.Count - lowest;
        var written = vertices.Append(highest - lowest + 1);
        VertexWriter.Write(mesh, lowest, placement, tint, written);
        VertexWriter.Shift(triangles, shift, indices.Append(triangles.Length));
        ref var batch = ref batches.Last;
        batch.IndexCount += triangles.Length;
        if (batch.Opaque && !VertexWriter.AllOpaque(written))
            batch.Opaque = false;
    }

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
        passes.Clear();
        batches.Clear();
        numbers.Clear();
        textures.Span.Clear();
        textures.Clear();
        TargetUse.Clear();
        ForgetPaint();
    }

    // A batch with its own copies of the numbers, textures, indices and vertices that it draws with.
    private DrawBatch CopyOf(DrawList source, in DrawBatch batch)
    {
        var (numberCount, textureCount) = (0, 0);
        foreach (var uniform in batch.Shader.Uniforms)
        {
            if (uniform.Type == UniformType.Texture)
                textureCount++;
            numberCount += (int)uniform.Type;
        }
        var copy = batch with
        {
            FirstNumber = numbers.Count,
            FirstTexture = textures.Count,
            FirstIndex = indices.Count,
        };
        source.Numbers.Slice(batch.FirstNumber, numberCount).CopyTo(numbers.Append(numberCount));
        source.Textures.Slice(batch.FirstTexture, textureCount).CopyTo(textures.Append(textureCount));
        var drawn = source.Indices.Slice(batch.FirstIndex, batch.IndexCount);
        if (drawn.IsEmpty)
            return copy;
        var (lowest, highest) = (int.MaxValue, int.MinValue);
        foreach (var index in drawn)
            (lowest, highest) = (Math.Min(lowest, index), Math.Max(highest, index));
        var shift = vertices.Count - lowest;
        source.Vertices[lowest..(highest + 1)].CopyTo(vertices.Append(highest - lowest + 1));
        VertexWriter.Shift(drawn, shift, indices.Append(drawn.Length));
        return copy;
    }

    private void UsePaint(in Paint paint)
    {
        lastPaint = paint;
        var shader = paint.Material.Shader.Source;
        var batch = new DrawBatch(shader, VariantOf(shader, paint), numbers.Count, textures.Count, indices.Count);
        for (var i = 0; i < shader.Uniforms.Count; i++)
            Capture(shader.Uniforms[i], paint);
        batch.Opaque = shader.AlphaOfTextureAndColor && CapturedOpaque(batch);
        // A quad of a colour alone, such as a popup's dimming over the whole screen, samples no texture.
        if (shader.WithoutTexture is { } colorAlone && MainTextureOf(batch) == Texture.White)
            batch = batch with { Shader = colorAlone };

        // A batch that goes on takes the same numbers and textures, and stays opaque only while its vertices are.
        if (passes.Last.BatchCount > 0 && Continues(batches.Last, batch))
        {
            numbers.Truncate(batch.FirstNumber);
            textures.Truncate(batch.FirstTexture);
            return;
        }
        batches.Add(batch);
        passes.Last.BatchCount++;
    }

    // Whether the textures and the colour that a batch has just taken are opaque; its vertices are seen as they come.
    private bool CapturedOpaque(in DrawBatch batch)
    {
        foreach (var texture in Textures[batch.FirstTexture..])
            if (!texture.KnownOpaque)
                return false;
        var number = batch.FirstNumber;
        foreach (var uniform in batch.Shader.Uniforms)
        {
            if (uniform.Property == ShaderProperty.Color)
                return numbers.Span[number + 3] >= 1;
            number += (int)uniform.Type;
        }
        return true;
    }

    private Texture? MainTextureOf(in DrawBatch batch)
    {
        var (uniforms, texture) = (batch.Shader.Uniforms, batch.FirstTexture);
        for (var i = 0; i < uniforms.Count; i++)
        {
            if (uniforms[i].Type != UniformType.Texture)
                continue;
            if (uniforms[i].Property == ShaderProperty.MainTexture)
                return textures.Span[texture];
            texture++;
        }
        return null;
    }

    private bool Continues(in DrawBatch last, in DrawBatch next) =>
        last.Shader == next.Shader
        && last.Variant == next.Variant
        && Numbers[last.FirstNumber..next.FirstNumber].SequenceEqual(Numbers[next.FirstNumber..])
        && Textures[last.FirstTexture..next.FirstTexture].SequenceEqual(Textures[next.FirstTexture..]);

    internal static int VariantOf(ShaderSource shader, in Paint paint)
    {
        var variant = 0;
        for (var bit = 0; bit < shader.Keywords.Count; bit++)
        {
            var keyword = shader.Keywords[bit];
            var own = paint.Values?.HasKeyword(keyword) == true || paint.Material.Values.HasKeyword(keyword);
            if (own || Shader.Globals.HasKeyword(keyword))
                variant |= 1 << bit;
        }
        return variant;
    }

    private void Capture(ShaderUniform uniform, in Paint paint)
    {
        if (uniform.Type == UniformType.Texture)
        {
            // A picture on its way back to the GPU is left out of the screen, which is drawn again next frame.
            var mayGoWithout = passes.Last.Target is null && paint.Material.Shader.Source.State.Blend != BlendMode.Off;
            var texture = IdleTextures.Drawn(TextureOf(uniform.Property, paint), mayGoWithout);
            textures.Add(texture);
            if (texture is RenderTarget target)
                TargetUse.NoteRead(target);
            return;
        }

        var value = Matrix4x4.Identity;
        // A shader that does not read the time draws the same in every frame, and its batches compare alike.
        if (uniform.Property == Seconds && !paint.Material.Shader.Source.ReadsTime)
            value.X = default;
        else if (uniform.Measures is { } measured && TextureOf(measured, paint).Size is var size)
            value.X = new Vector4(1 / size.X, 1 / size.Y, size.X, size.Y);
        else if (HolderOf(uniform.Property, paint) is { } holder)
            value = holder.GetMatrix(uniform.Property);
        else if (uniform.Type != UniformType.Matrix)
            value.X = uniform.Initial;
        var count = (int)uniform.Type;
        MemoryMarshal
            .Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in value))[..count]
            .CopyTo(numbers.Append(count));
    }

    private ShaderValues? HolderOf(ShaderProperty property, in Paint paint) =>
        paint.Values?.Has(property) == true ? paint.Values
        : paint.Material.Values.Has(property) ? paint.Material.Values
        : passValues.Has(property) ? passValues
        : Shader.Globals.Has(property) ? Shader.Globals
        : null;

    private static Texture TextureOf(ShaderProperty property, in Paint paint)
    {
        var texture =
            paint.Values?.GetTexture(property)
            ?? (property == ShaderProperty.MainTexture ? paint.MainTexture : null)
            ?? paint.Material.Values.GetTexture(property)
            ?? Shader.Globals.GetTexture(property);
        return texture.IsAlive() ? texture : Texture.White;
    }
}
