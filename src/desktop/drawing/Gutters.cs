using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// The border that a raster has in a page: around it its edge pixels are repeated, so that filtering reads what it would read of
/// the raster alone, and no neighbour bleeds in.
/// </summary>
public static class Gutters
{
    /// <summary>How many times the edge pixels are repeated on each side.</summary>
    public const int Width = 2;

    /// <summary>
    /// Lays out <paramref name="raster"/>, mirrored or not, with its border in <paramref name="into"/>, row by row as a page holds it:
    /// <see cref="Width"/> more pixels on each side. Laid out so, by hand, it is written into a page at once; drawn through the
    /// drawing library, pixel by pixel, it took some milliseconds a frame while a window's pictures came in.
    /// </summary>
    public static unsafe void LayOut(SKImage raster, bool isMirrored, Span<uint> into)
    {
        var (width, height) = (raster.Width, raster.Height);
        var stride = width + 2 * Width;
        ArgumentOutOfRangeException.ThrowIfLessThan(into.Length, stride * (height + 2 * Width));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (uint* start = into)
        {
            if (!raster.ReadPixels(info, (nint)(start + Width * stride + Width), stride * sizeof(uint), 0, 0))
            {
                throw new InvalidOperationException("A raster's pixels could not be read.");
            }
        }

        for (var y = Width; y < Width + height; y++)
        {
            var row = into.Slice(y * stride, stride);
            var pixels = row.Slice(Width, width);
            if (isMirrored)
            {
                pixels.Reverse();
            }

            row[..Width].Fill(pixels[0]);
            row[(Width + width)..].Fill(pixels[^1]);
        }

        for (var y = 0; y < Width; y++)
        {
            into.Slice(Width * stride, stride).CopyTo(into.Slice(y * stride, stride));
            into.Slice((Width + height - 1) * stride, stride).CopyTo(into.Slice((Width + height + y) * stride, stride));
        }
    }
}
