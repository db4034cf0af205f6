using System.Diagnostics;
using SDL;
using SkiaSharp;
using Svg.Skia;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools.Bench;

/// <summary>What the floor draws: this many sprites of a season's items, each this many pixels wide.</summary>
public sealed record FloorScene(string Season, int Sprites, float SpritePixels);

/// <summary>
/// The bare program that the game is measured against. It opens the game's window, and draws one picture over all of it and
/// upright item sprites on top. It has no engine, no sound and no text. It rasterizes each picture once, at the size shown, packs
/// the items into one atlas texture, and draws all of them in one call, in the same mixed order as the game's depth order.
/// </summary>
internal static class Floor
{
    private const float DriftPixelsPerFrame = 1.5f;

    /// <summary>Steps of these shares of the window spread any number of points evenly over it.</summary>
    private static readonly Vector2 Spread = new(0.7548777f, 0.5698403f);

    /// <summary>Draws a first frame, and then <paramref name="frames"/> more that are timed.</summary>
    public static Readings Run(FloorScene scene, int frames)
    {
        using var window = new GameWindow();
        window.WaitForDisplay(false);
        var size = new Vector2(window.Viewport.Width, window.Viewport.Height);
        var picture = Rasterize(Path.Combine(Launcher.ShippedContent, "Resources", "UI", "backdrop.svg"), size);
        var (atlas, cells) = Pack(ItemFiles(scene.Season), (int)scene.SpritePixels);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var sprites = new SKRect[scene.Sprites];
        var places = new SKRotationScaleMatrix[scene.Sprites];
        for (var i = 0; i < scene.Sprites; i++)
        {
            sprites[i] = cells[i % cells.Length];
        }

        DrawFrame(0);
        window.Show();
        var readings = new Readings { PlayableAt = Stopwatch.GetTimestamp() };
        for (var frame = 1; frame <= frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            DrawFrame(frame);
            readings.FrameMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return readings;

        void DrawFrame(int frame)
        {
            SDL3.SDL_PumpEvents();
            var canvas = window.Canvas;
            canvas.DrawImage(picture, window.Viewport, sampling);
            var room = size - new Vector2(scene.SpritePixels);
            for (var i = 0; i < scene.Sprites; i++)
            {
                var place = Spread * i * room + new Vector2(frame * DriftPixelsPerFrame, 0);
                places[i] = SKRotationScaleMatrix.CreateTranslation(place.X % room.X, place.Y % room.Y);
            }

            canvas.DrawAtlas(atlas, sprites, places, sampling, null);
            window.Present();
        }
    }

    private static string[] ItemFiles(string season) => Array.FindAll(
        Directory.GetFiles(Path.Combine(Launcher.ShippedContent, "seasons", season, "items"), "*.svg"),
        file => !file.EndsWith("_sprite.svg", StringComparison.Ordinal));

    /// <summary>The items side by side in one image, each with a clear pixel around it, and where in it each one lies.</summary>
    private static (SKImage Atlas, SKRect[] Cells) Pack(string[] files, int pixels)
    {
        var pitch = pixels + 2;
        var columns = (int)Math.Ceiling(Math.Sqrt(files.Length));
        var rows = (files.Length + columns - 1) / columns;
        var info = new SKImageInfo(columns * pitch, rows * pitch, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        var cells = new SKRect[files.Length];
        for (var i = 0; i < files.Length; i++)
        {
            using var item = Rasterize(files[i], new(pixels));
            cells[i] = SKRect.Create(i % columns * pitch + 1, i / columns * pitch + 1, pixels, pixels);
            surface.Canvas.DrawImage(item, cells[i].Left, cells[i].Top, new SKSamplingOptions(SKFilterMode.Nearest));
        }

        return (surface.Snapshot(), cells);
    }

    private static SKImage Rasterize(string file, Vector2 pixels)
    {
        using var document = new SKSvg();
        var drawing = document.Load(file)!;
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale((int)pixels.X / drawing.CullRect.Width, (int)pixels.Y / drawing.CullRect.Height);
        surface.Canvas.DrawPicture(drawing);
        return surface.Snapshot();
    }
}
