using System.Runtime.InteropServices;
using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// Textures that the game makes on the window's OpenGL context and writes pixels into itself, wrapped for the drawing library to
/// draw from. A software driver paints what the drawing library draws into a texture before the calls that read it, with the
/// window's thread waiting; pixels written straight into a texture between frames need no painting. The drawing library never
/// draws into these: what it draws runs when the frame is handed over, after pixels written meanwhile, and would cover them.
/// </summary>
public sealed unsafe class GlTextures
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba8 = 0x8058;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int UnpackAlignment = 0x0CF5;
    private const int UnpackRowLength = 0x0CF2;
    private const int BytesPerPixel = 4;
    private const int ClearedRows = 64;

    /// <summary>What the drawing library is told to forget of the context's state, once the game has changed it.</summary>
    private const GRGlBackendState Touched = GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore;

    private readonly delegate* unmanaged<int, uint*, void> _generate;
    private readonly delegate* unmanaged<int, uint*, void> _delete;
    private readonly delegate* unmanaged<int, uint, void> _bind;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _allocate;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> _write;
    private readonly delegate* unmanaged<int, int, void> _unpack;
    private long _bytes;

    private GlTextures(Func<string, nint> find)
    {
        _generate = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
        _delete = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures");
        _bind = (delegate* unmanaged<int, uint, void>)find("glBindTexture");
        _allocate = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)find("glTexImage2D");
        _write = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)find("glTexSubImage2D");
        _unpack = (delegate* unmanaged<int, int, void>)find("glPixelStorei");
    }

    private bool IsComplete =>
        _generate is not null && _delete is not null && _bind is not null && _allocate is not null && _write is not null && _unpack is not null;

    /// <summary>The pixels of the textures that are made and not yet deleted.</summary>
    public long Bytes => _bytes;

    /// <summary>None where the driver lacks any of the calls.</summary>
    internal static GlTextures? Find(Func<string, nint> find) => new GlTextures(find) is { IsComplete: true } textures ? textures : null;

    /// <summary>A square texture, transparent, to draw from; none where the drawing library can't wrap it.</summary>
    internal GlTexture? Create(GRContext context, int side)
    {
        var bytes = (long)side * side * BytesPerPixel;
        uint id;
        _generate(1, &id);
        _bind(Texture2D, id);
        _allocate(Texture2D, 0, Rgba8, side, side, 0, Rgba, UnsignedByte, null);

        // Cleared a band at a time, so that clearing a page takes no page of memory more.
        var rows = Math.Min(side, ClearedRows);
        var clear = NativeMemory.AllocZeroed((nuint)(rows * side * BytesPerPixel));
        try
        {
            _unpack(UnpackAlignment, BytesPerPixel);
            for (var top = 0; top < side; top += rows)
            {
                _write(Texture2D, 0, 0, top, side, Math.Min(rows, side - top), Rgba, UnsignedByte, clear);
            }
        }
        finally
        {
            NativeMemory.Free(clear);
            context.ResetContext(Touched);
        }

        using var texture = new GRBackendTexture(side, side, false, new GRGlTextureInfo(Texture2D, id, Rgba8));
        if (SKImage.FromTexture(context, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul) is not { } image)
        {
            _delete(1, &id);
            return null;
        }

        _bytes += bytes;
        return new(this, context, id, bytes, image);
    }

    /// <summary>Writes <paramref name="pixels"/>, premultiplied RGBA, into <paramref name="texture"/> from <paramref name="corner"/>.</summary>
    internal void Write(GlTexture texture, SKPixmap pixels, SKPointI corner)
    {
        _bind(Texture2D, texture.Id);
        _unpack(UnpackAlignment, BytesPerPixel);
        _unpack(UnpackRowLength, pixels.RowBytes / BytesPerPixel);
        _write(Texture2D, 0, corner.X, corner.Y, pixels.Width, pixels.Height, Rgba, UnsignedByte, (void*)pixels.GetPixels());
        _unpack(UnpackRowLength, 0);
        texture.Context.ResetContext(Touched);
    }

    internal void Delete(uint id, long bytes)
    {
        _delete(1, &id);
        _bytes -= bytes;
    }
}

/// <summary>A texture of the game's own, and the image that the drawing library draws it by.</summary>
internal sealed class GlTexture(GlTextures textures, GRContext context, uint id, long bytes, SKImage image) : IDisposable
{
    public uint Id => id;

    public GRContext Context => context;

    /// <summary>Shows what is written into the texture, as it is when it is drawn.</summary>
    public SKImage Image => image;

    public void Write(SKPixmap pixels, SKPointI corner) => textures.Write(this, pixels, corner);

    public void Dispose()
    {
        image.Dispose();
        textures.Delete(id, bytes);
    }
}
