using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = Orvelind.Engine.Graphics.Texture;

namespace Orvelind.Desktop;

/// <summary>Draws draw lists with OpenGL 3.3. What it creates goes away with the context.</summary>
public sealed unsafe class GlDevice : IGraphicsDevice
{
    // Smaller ones decode in less time than it takes to hand them out.
    private const int LeastDecodedAhead = 256 * 256;
    private const int MostDecodingThreads = 4;

    // A software rasteriser draws upright rectangles, such as sprites, as rectangles rather than as two triangles when
    // a draw holds no more than this many indices in whole quads and the surface has no depth buffer: the swarm of
    // sprites then takes a third less processor time. A multiple of three and of six, so triangles and quads stay whole.
    private const int MostIndicesADraw = 1020;

    private readonly GL gl;
    private readonly GlSurface? window;
    private readonly Dictionary<(ShaderSource, int), GlProgram> programs = [];
    private readonly Dictionary<Texture, GlTexture> textures = [];
    private readonly List<GlTexture?> listTextures = [];
    private readonly List<int> neededTextures = [];
    private readonly List<Texture> firstUploads = [];
    private readonly Dictionary<Texture, NativePixels> decodedAhead = [];
    private readonly GlUploader? uploader;

    // The copies that the uploader fills, each until the game's thread first needs it.
    private readonly Dictionary<Texture, Task<bool>> uploading = [];
    private RenderTarget? hiddenScreen;

    // Neither the window nor the hidden screen has a depth buffer. A frame that draws solids on the screen draws its
    // screen's passes here instead, and copies the result onto the screen at the end.
    private RenderTarget? solidScreen;
    private GlSurface? screen;

    /// <param name="drawsOnWindow">False to keep the screen in a texture, for a window that is never shown.</param>
    /// <param name="uploader">Gives pictures to the GPU on threads of its own; without one they go up as first drawn.</param>
    internal GlDevice(GL gl, bool drawsOnWindow, GlUploader? uploader = null)
    {
        this.gl = gl;
        this.uploader = uploader;
        window = drawsOnWindow ? GlSurface.OfWindow(gl) : null;
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        Describe(0, nameof(Vertex.Position), 3, VertexAttribPointerType.Float);
        Describe(1, nameof(Vertex.Uv), 2, VertexAttribPointerType.Float);
        Describe(2, nameof(Vertex.Color), 4, VertexAttribPointerType.UnsignedByte);
        Describe(3, nameof(Vertex.Normal), 4, VertexAttribPointerType.Byte);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Dither);
        // Rows of a texture of one byte a pixel need not start at a multiple of four bytes.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        GraphicsDeviceInfo.Describe(
            gl.GetStringS(StringName.Renderer) ?? "",
            gl.GetStringS(StringName.Vendor) ?? "",
            gl.GetStringS(StringName.Version) ?? "",
            gl.GetInteger(GetPName.MaxTextureSize),
            gl.GetInteger(GetPName.MaxDrawBuffers),
            MemoryMegabytes()
        );
        GraphicsMemory.Listing = ListTextures;
    }

    private List<HeldTexture> ListTextures() =>
        [
            .. textures
                .Where(held => held.Value.Size != default)
                .Select(held => new HeldTexture(
                    held.Key.Name,
                    held.Value.Size.Width,
                    held.Value.Size.Height,
                    held.Key is RenderTarget,
                    !held.Key.IsAlive(),
                    held.Value.BytesPerPixel
                )),
        ];

    // Core OpenGL does not say how much memory the GPU has; of the drivers' extensions, only this one gives a single figure.
    private int MemoryMegabytes()
    {
        const int TotalMemoryKilobytes = 0x9048;
        var told = Enumerable
            .Range(0, gl.GetInteger(GetPName.NumExtensions))
            .Any(i => gl.GetStringS(StringName.Extensions, (uint)i) == "GL_NVX_gpu_memory_info");
        return told ? gl.GetInteger((GetPName)TotalMemoryKilobytes) / 1024 : 0;
    }

    public void Execute(DrawList list, bool targetsOnly)
    {
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, list.Indices, BufferUsageARB.StreamDraw);
        // All of them first: an upload or a new target would disturb the bindings of a pass under way. When only the
        // targets are drawn, the textures that only the screen's passes use are not uploaded for nothing.
        var textures = list.Textures;
        for (var i = 0; i < textures.Length; i++)
            listTextures.Add(null);
        NoteNeededTextures(list, targetsOnly);
        DecodeFirstUploadsTogether(textures);
        foreach (var i in neededTextures)
            listTextures[i] ??= CopyOf(textures[i]);
        neededTextures.Clear();

        var drawsSolids = DrawsSolidsOnScreen(list, out var keepsScreen) && !targetsOnly;
        screen = drawsSolids ? CopyOf(SolidScreen()).Surface! : null;
        if (drawsSolids && keepsScreen)
            SurfaceOf(null).CopyTo(screen!, Screen.Width, Screen.Height);
        foreach (var pass in list.Passes)
        {
            if (targetsOnly && pass.Target is null)
                continue;
            var surface = Begin(pass);
            foreach (var batch in list.Batches.Slice(pass.FirstBatch, pass.BatchCount))
            {
                Draw(list, batch);
                surface.HoldsDepth |= batch.Shader.State.Depth == DepthMode.Write;
            }
        }
        screen = null;
        if (drawsSolids)
            CopyOf(SolidScreen()).Surface!.CopyTo(SurfaceOf(null), Screen.Width, Screen.Height);
        listTextures.Clear();
    }

    /// <param name="keepsScreen">Whether the first pass on the screen draws over what the screen holds.</param>
    private static bool DrawsSolidsOnScreen(DrawList list, out bool keepsScreen)
    {
        bool? keeps = null;
        foreach (var pass in list.Passes)
        {
            if (pass.Target is not null)
                continue;
            keeps ??= pass.Clear != ClearMode.Color || pass.Viewport.Size != Screen.Size;
            foreach (var batch in list.Batches.Slice(pass.FirstBatch, pass.BatchCount))
                if (batch.Shader.State.Depth == DepthMode.Write)
                {
                    keepsScreen = keeps.Value;
                    return true;
                }
        }
        keepsScreen = false;
        return false;
    }

    /// <summary>
    /// Has the driver set up its shader compiler, which it does at the first program that it links and the first draw
    /// that it compiles code for: on the software rasteriser, 15 ms and 5 of the first frame's 9 on a processor. Linked
    /// and drawn here with a shader of its own into a pixel of its own, so that a start that waits for other threads
    /// anyway pays for it then.
    /// </summary>
    public void PrepareCompiler()
    {
        if (GlProgram.Link(gl, ShaderSource.Broken, 0, out var program) is null)
        {
            var texture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                InternalFormat.Rgba8,
                1,
                1,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                null
            );
            var frameBuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                TextureTarget.Texture2D,
                texture,
                0
            );
            gl.Viewport(0, 0, 1, 1);
            gl.UseProgram(program);
            ReadOnlySpan<Vertex> triangle = [default, default, default];
            gl.BufferData(BufferTargetARB.ArrayBuffer, triangle, BufferUsageARB.StreamDraw);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            gl.Finish();
            // Every pass binds its own surface and every batch its program.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.DeleteFramebuffer(frameBuffer);
            gl.DeleteTexture(texture);
        }
        gl.DeleteProgram(program);
    }

    /// <summary>
    /// Makes the storage of a texture and gives it its pixels, or with null makes the screen's copy with depth, between
    /// frames: on the software rasteriser a picture of 1024 by 1024 takes 2.7 ms in its storage alone, which the first
    /// frame that draws with it then does not spend.
    /// </summary>
    public void MakeAhead(Texture? texture) => CopyOf(texture ?? SolidScreen());

    public void UploadAside(Texture texture)
    {
        if (
            uploader is null
            || texture is RenderTarget
            || texture.HoldsCoverage
            || textures.ContainsKey(texture)
            || texture.HandOverDecoding() is not { } picture
        )
            return;
        var copy = new GlTexture(gl);
        textures[texture] = copy;
        uploading[texture] = uploader.Upload(copy, picture);
    }

    /// <summary>Waits for the pictures that are still going up beside the game's thread, before the contexts go.</summary>
    internal void FinishUploads()
    {
        foreach (var upload in uploading.Values)
            ((IAsyncResult)upload).AsyncWaitHandle.WaitOne();
    }

    /// <summary>Lets the GPU start on what it has been given, without waiting for it.</summary>
    public void StartDrawing() => gl.Flush();

    // A batch's textures run up to the first of the batch after it.
    private void NoteNeededTextures(DrawList list, bool targetsOnly)
    {
        if (!targetsOnly)
        {
            for (var i = 0; i < list.Textures.Length; i++)
                neededTextures.Add(i);
            return;
        }
        var batches = list.Batches;
        foreach (var pass in list.Passes)
        {
            if (pass.Target is null)
                continue;
            var end = pass.FirstBatch + pass.BatchCount;
            var last = end < batches.Length ? batches[end].FirstTexture : list.Textures.Length;
            for (var i = pass.BatchCount > 0 ? batches[pass.FirstBatch].FirstTexture : last; i < last; i++)
                neededTextures.Add(i);
        }
    }

    // Pictures that the GPU has not had yet, such as those of a place that a camera comes to, are decoded side by side
    // rather than one after another as each is uploaded. One alone is decoded as it is uploaded.
    private void DecodeFirstUploadsTogether(ReadOnlySpan<Texture> listed)
    {
        foreach (var i in neededTextures)
        {
            var texture = listed[i];
            if (
                texture is not RenderTarget
                && texture.Width * texture.Height >= LeastDecodedAhead
                && !textures.ContainsKey(texture)
                && texture.IsUndecoded
                && !firstUploads.Contains(texture)
            )
                firstUploads.Add(texture);
        }
        if (firstUploads.Count > 1)
            DecodeSideBySide();
        firstUploads.Clear();
    }

    // A method of its own, so that the frames that decode nothing do not allocate the lambda's closure.
    private void DecodeSideBySide()
    {
        var decoded = new NativePixels?[firstUploads.Count];
        // The game's thread takes part, and waits for the rest; nothing else touches the textures meanwhile.
        Parallel.For(
            0,
            firstUploads.Count,
            new ParallelOptions { MaxDegreeOfParallelism = MostDecodingThreads },
            i => decoded[i] = DecodeAhead(firstUploads[i])
        );
        for (var i = 0; i < decoded.Length; i++)
            if (decoded[i] is { } pixels)
                decodedAhead[firstUploads[i]] = pixels;
    }

    private static NativePixels? DecodeAhead(Texture texture)
    {
        var pixels = new NativePixels(texture.Width, texture.Height);
        try
        {
            if (texture.DecodeFile(pixels.Span))
                return pixels;
        }
        // The upload then decodes the file itself, and reports what is wrong with it.
        catch (Exception) { }
        pixels.Dispose();
        return null;
    }

    public Picture ReadPixels(RenderTarget? target)
    {
        SurfaceOf(target).Bind();
        var picture = new Picture(target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);
        fixed (Color32* pixels = picture.Pixels)
            gl.ReadPixels(
                0,
                0,
                (uint)picture.Width,
                (uint)picture.Height,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels
            );
        return picture;
    }

    public void Release(Texture texture)
    {
        TakeUpload(texture);
        if (textures.Remove(texture, out var copy))
            copy.Dispose();
    }

    /// <summary>What the driver's compiler says against a variant of a shader, or null when it compiles.</summary>
    public string? Check(ShaderSource shader, int variant)
    {
        var problem = GlProgram.Link(gl, shader, variant, out var program);
        gl.DeleteProgram(program);
        return problem;
    }

    private GlSurface Begin(in DrawPass pass)
    {
        var surface = pass.Target is null && screen is not null ? screen : SurfaceOf(pass.Target);
        surface.Bind();
        var (x, y) = ((int)pass.Viewport.X, (int)pass.Viewport.Y);
        var (width, height) = ((uint)pass.Viewport.Width, (uint)pass.Viewport.Height);
        gl.Viewport(x, y, width, height);

        var buffers = pass.Clear == ClearMode.Color ? ClearBufferMask.ColorBufferBit : 0;
        if (pass.Clear != ClearMode.Nothing && surface.HoldsDepth)
            buffers |= ClearBufferMask.DepthBufferBit;
        if (buffers == 0)
            return surface;

        var isPartial = pass.Viewport.Size != (pass.Target?.Size ?? Screen.Size);
        var color = pass.Background;
        GlDrawState.Switch(gl, EnableCap.ScissorTest, isPartial);
        gl.Scissor(x, y, width, height);
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.DepthMask(true);
        gl.Clear(buffers);
        gl.Disable(EnableCap.ScissorTest);
        surface.HoldsDepth &= isPartial;
        return surface;
    }

    private void Draw(DrawList list, in DrawBatch batch)
    {
        if (!programs.TryGetValue((batch.Shader, batch.Variant), out var program))
            programs[(batch.Shader, batch.Variant)] = program = new GlProgram(gl, batch.Shader, batch.Variant);
        program.Use(list.Numbers[batch.FirstNumber..], CollectionsMarshal.AsSpan(listTextures)[batch.FirstTexture..]);
        GlDrawState.Apply(gl, batch.State);
        for (var drawn = 0; drawn < batch.IndexCount; drawn += MostIndicesADraw)
        {
            var count = Math.Min(MostIndicesADraw, batch.IndexCount - drawn);
            var offset = (void*)((batch.FirstIndex + drawn) * sizeof(int));
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, offset);
        }
    }

    private GlSurface SurfaceOf(RenderTarget? target) =>
        target is null && window is not null ? window : CopyOf(target ?? HiddenScreen()).Surface!;

    private RenderTarget HiddenScreen() => ScreenSized(ref hiddenScreen, hasDepth: false);

    private RenderTarget SolidScreen() => ScreenSized(ref solidScreen, hasDepth: true);

    private RenderTarget ScreenSized(ref RenderTarget? target, bool hasDepth)
    {
        if (target is not null && target.Size == Screen.Size)
            return target;
        if (target is not null)
            Release(target);
        return target = new RenderTarget(Screen.Width, Screen.Height, hasDepth);
    }

    private GlTexture CopyOf(Texture texture)
    {
        TakeUpload(texture);
        if (!textures.TryGetValue(texture, out var copy))
            textures[texture] = copy = new GlTexture(gl);
        decodedAhead.Remove(texture, out var decoded);
        using (decoded)
            copy.Follow(texture, decoded);
        return copy;
    }

    // Waits for what is left of the uploader's work on the texture. A copy that it could not fill has no storage, and
    // the texture, which handed its decoding over, is then decoded and given as it is first drawn.
    private void TakeUpload(Texture texture)
    {
        if (uploading.Count == 0 || !uploading.Remove(texture, out var upload))
            return;
        try
        {
            upload.Wait();
        }
        catch (AggregateException problem)
        {
            EngineLog.Info(
                $"A picture went up on the game's thread, as its upload beside it failed: {problem.InnerException?.Message}"
            );
        }
        textures[texture].Adopt(texture);
    }

    private void Describe(uint attribute, string field, int count, VertexAttribPointerType type)
    {
        var normalized = type != VertexAttribPointerType.Float;
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(
            attribute,
            count,
            type,
            normalized,
            (uint)sizeof(Vertex),
            (void*)Marshal.OffsetOf<Vertex>(field)
        );
    }
}
