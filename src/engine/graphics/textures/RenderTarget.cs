namespace Orvelind.Engine.Graphics;

/// <summary>A texture that cameras and blits draw into. It lives on the GPU and holds premultiplied colours.</summary>
public sealed class RenderTarget(int width, int height, bool hasDepth = false) : Texture(width, height)
{
    private const int FramesKeptUnused = 15;

    private static readonly List<(RenderTarget Target, int ReturnedIn)> Spare = [];

    public bool HasDepth { get; } = hasDepth;

    /// <summary>Reads the pixels back from the GPU, which waits for all drawing so far.</summary>
    public override Picture Picture => Rendering.ReadPixels(this);

    /// <summary>Whether its content was given up, so that nothing drawn into it so far matters to later frames.</summary>
    internal bool IsSpare { get; private set; }

    /// <summary>How often it has been borrowed: a borrower finds in it what another may have drawn meanwhile.</summary>
    internal int Lendings { get; private set; }

    /// <summary>A target with undefined content, for short use; the same one comes back while the size stays.</summary>
    public static RenderTarget Borrow(int width, int height, bool hasDepth = false)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        for (var i = Spare.Count - 1; i >= 0; i--)
        {
            var target = Spare[i].Target;
            if ((target.Width, target.Height, target.HasDepth) != (width, height, hasDepth) || !target.IsAlive())
                continue;
            Spare.RemoveAt(i);
            (target.IsSpare, target.Filter, target.Wrap) = (false, TextureFilter.Smooth, TextureWrap.Clamp);
            target.Lendings++;
            return target;
        }
        return new RenderTarget(width, height, hasDepth) { Name = "Borrowed target", Lendings = 1 };
    }

    /// <summary>Hands a borrowed target back.</summary>
    public void Return()
    {
        if (IsSpare)
            return;
        IsSpare = true;
        Spare.Add((this, Rendering.FrameCount));
    }

    internal static void DestroyUnusedSpares()
    {
        while (Spare.Count > 0 && Rendering.FrameCount - Spare[0].ReturnedIn > FramesKeptUnused)
        {
            Spare[0].Target.DestroyNow();
            Spare.RemoveAt(0);
        }
    }
}
