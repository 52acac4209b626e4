namespace Orvelind.Engine.Graphics;

/// <summary>
/// A picture's decoding that the GPU device took over from its texture, with what the texture's storage is made
/// from, read on the game's thread for the device's thread that gives the pixels to the GPU.
/// </summary>
public sealed record HandedOverPicture(
    Task<NativePixels?> Decoding,
    int Width,
    int Height,
    bool InScreenOrder,
    TextureFilter Filter,
    TextureWrap Wrap,
    bool Mipmaps,
    int Changes
);
