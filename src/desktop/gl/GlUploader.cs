using Orvelind.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Orvelind.Desktop;

/// <summary>
/// Gives pictures their storage and pixels on threads of its own, in a second context that shares its textures with
/// the window's. On the software rasteriser the storage of a large picture is memory that it fills with zeros before
/// the pixels go in: 44 to 62 ms of the game's thread for the interface's atlas in the loading view's first frame,
/// where every frame loads and none sleeps.
/// </summary>
/// <param name="enter">Makes the second context current on the calling thread; false when it cannot be.</param>
/// <param name="leave">Lets go of it on the calling thread.</param>
internal sealed class GlUploader(GL gl, Func<bool> enter, Action leave)
{
    // A context is current on one thread at a time.
    private readonly Lock context = new();

    /// <summary>
    /// Waits for the decoding, then fills the copy with its pixels; true once the GPU has them. False leaves the copy
    /// without storage, for the game's thread to decode and give the picture as it would have.
    /// </summary>
    public Task<bool> Upload(GlTexture copy, HandedOverPicture picture) =>
        Task.Factory.StartNew(
            () =>
            {
                using var pixels = Decoded(picture.Decoding);
                if (pixels is null || (pixels.Width, pixels.Height) != (picture.Width, picture.Height))
                    return false;
                lock (context)
                {
                    // A context that the driver did not make current answers nothing.
                    if (!enter() || gl.GetInteger(GetPName.MaxTextureSize) == 0)
                        return false;
                    try
                    {
                        copy.FillAside(picture, pixels);
                        // The window's context may only draw with it once it is all there.
                        gl.Finish();
                        return true;
                    }
                    finally
                    {
                        leave();
                    }
                }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

    // A failed decoding is the game thread's to report, when it decodes the file itself.
    private static NativePixels? Decoded(Task<NativePixels?> decoding)
    {
        try
        {
            return decoding.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }
}
