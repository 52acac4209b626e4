using Moravel.Map;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <summary>Photographs what a camera sees, once, into a texture of its own.</summary>
public static class ScreenshotUtility
{
    /// <param name="material">Copies the picture on its way into the texture; none copies it plain.</param>
    /// <param name="downsize">How many times smaller than the camera's picture the texture is.</param>
    public static RenderTarget TakeScreenshot(Camera camera, Material? material, int downsize)
    {
        var factor = Math.Max(1, downsize);
        var (width, height) = camera.Target is { } target
            ? (target.Width, target.Height)
            : (Screen.Width, Screen.Height);
        var picture = new RenderTarget(Math.Max(1, width / factor), Math.Max(1, height / factor))
        {
            Name = "Screenshot",
        };
        // The map draws into its post-process frame; lit there, the photograph looks as the garden did.
        if (
            camera.SceneObject.GetInChildren<MapCameraPostProcess>() is { RenderTexture: { } frame } post
            && camera.Target == frame
        )
        {
            camera.Render();
            post.ApplyLighting();
            // A frame that is only ever copied pixel for pixel is sampled without smoothing, which would make a smaller
            // photograph coarse; a smooth copy of it shrinks as before.
            if (frame.Filter == TextureFilter.Smooth || picture.Size == frame.Size)
                Rendering.Blit(frame, picture, material);
            else
            {
                var smooth = RenderTarget.Borrow(frame.Width, frame.Height);
                Rendering.Blit(frame, smooth);
                Rendering.Blit(smooth, picture, material);
                smooth.Return();
            }
            return picture;
        }
        var drawn = RenderTarget.Borrow(width, height);
        var previous = camera.Target;
        try
        {
            camera.Target = drawn;
            camera.Render();
        }
        finally
        {
            camera.Target = previous;
        }
        Rendering.Blit(drawn, picture, material);
        drawn.Return();
        return picture;
    }
}
