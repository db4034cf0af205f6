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
/// upright item sprites on top. It has no engine, no sound and no text, and rasterizes each picture once, at the size shown.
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
        var items = Array.ConvertAll(ItemFiles(scene.Season), file => Rasterize(file, new(scene.SpritePixels)));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);

        DrawFrame(0);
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
                var target = SKRect.Create(place.X % room.X, place.Y % room.Y, scene.SpritePixels, scene.SpritePixels);
                canvas.DrawImage(items[i % items.Length], target, sampling);
            }

            window.Present();
        }
    }

    private static string[] ItemFiles(string season) => Array.FindAll(
        Directory.GetFiles(Path.Combine(Launcher.ShippedContent, "seasons", season, "items"), "*.svg"),
        file => !file.EndsWith("_sprite.svg", StringComparison.Ordinal));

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
