/*
 * Renders the content's pictures with Skia so that they can be looked at outside the game. DrawAll
 * makes one sheet for the UI, then handles the seasons in parallel, with a sheet for each and a
 * field for each episode. Sheets go through Tiles, PictureTile and PrefabTile, which turn files
 * into tiles, and through the private DrawSheet, which lays these out; fields are put together
 * from the episode's environment and item files. Both end in Draw, which paints a figure in world
 * units, and in Save, which makes the canvas and writes the PNG. So each caller of Draw must first
 * set a matrix that maps world units, y up, to pixels, y down.
 */
using SkiaSharp;

namespace TrinketTrail.Tools.Content;

/// <summary>Draws the art into a folder as PNG files: contact sheets, and the field of each episode.</summary>
public sealed class ArtShots(ContentFolder content, string folder)
{
    private const int SheetWidth = 2000;
    private const int Gap = 16;
    private const float LargestOnSheet = 320;
    /// <summary>
    /// Longest side, in pixels, of the second and smaller drawing of the season's items.
    /// </summary>
    private const float GlancePixels = 48;
    private const float WholeFieldPixelsPerUnit = 50;
    private const float CropPixelsPerUnit = 100;

    /// <summary>
    /// In world units; at 100 pixels to the unit a close view is 1600 by 1200 pixels.
    /// </summary>
    private static readonly Vector2 CropSize = new(16, 12);
    private static readonly SKColor Paper = new(0xD9, 0xD2, 0xBE);

    public void DrawAll()
    {
        DrawSheet("sheet-ui", [Tiles("Resources/UI", LargestOnSheet)]);
        // Each task has a Season of its own but shares the content folder, whose picture cache is
        // a concurrent dictionary. File names contain the season's id, so tasks don't write to the
        // same file.
        Parallel.ForEach(content.SeasonIds.Select(id => new Season(content, id)), season =>
        {
            DrawSheet(season);
            foreach (var number in season.EpisodeNumbers)
            {
                DrawField(season, number);
            }
        });
    }

    public void DrawSheet(Season season) => DrawSheet($"sheet-{season.Id}",
    [
        Tiles($"{season.Folder}/items", LargestOnSheet),
        Tiles($"{season.Folder}/items", GlancePixels),
        season.ItemIds.Where(season.HasPrefab).Select(id => PrefabTile(season, id)),
        Tiles($"{season.Folder}/scenery", LargestOnSheet),
        content.Files(season.Folder, "preview.svg").Select(path => PictureTile(path, 380)).Concat(Tiles($"{season.Folder}/maps", 380)),
    ]);

    /// <summary>The whole field, or a close view around a point of it.</summary>
    public void DrawField(Season season, int number, Vector2? closeTo = null, bool guides = false)
    {
        var environment = content.ReadJson<TemplateNode>(season.EnvironmentPath(number));
        var bodies = content.Read(season.ItemFilePath(number), ItemFile.Parse).Items.Select(item => new ItemBody(item, season)).ToList();
        // Scenery comes before items here, and OrderBy below is stable, so at equal order an item
        // is painted over scenery.
        var figures = (environment.Children ?? []).Select(node => Figure.Of(node, Pose.Identity, node.Order, season))
            .Concat(bodies.Select(body => body.Figure));
        var (size, zoom, suffix) = closeTo is null ? (Field.Size, WholeFieldPixelsPerUnit, "") : (CropSize, CropPixelsPerUnit, "-close");
        // Keeps the view inside the field. For the whole field both limits are zero, so the centre
        // is too; a 16 unit wide crop of a field 40 units wide could have its centre from -12 to
        // 12.
        var centre = Vector2.Clamp(closeTo ?? Vector2.Zero, (size - Field.Size) / 2, (Field.Size - size) / 2);
        Save($"field-{season.Id}-{number:00}{suffix}", size * zoom, canvas =>
        {
            canvas.Scale(zoom, -zoom);
            // Puts the centre in the middle of the image: the view's top edge, at centre.Y +
            // size.Y / 2, lands on pixel row 0, as the scale above has turned y over.
            canvas.Translate(size.X / 2 - centre.X, -size.Y / 2 - centre.Y);
            foreach (var figure in figures.OrderBy(figure => figure.Order))
            {
                Draw(canvas, figure);
            }

            if (guides)
            {
                // Episode numbers start at 1, the list of rules at 0.
                DrawGuides(canvas, season, season.Rules.Episodes[number - 1], bodies);
            }
        });
    }

    private static void DrawGuides(SKCanvas canvas, Season season, EpisodeRules episode, List<ItemBody> bodies)
    {
        // These footprints come from a layout built here from the episode's rules, not from the
        // environment file that the field was drawn from, so the two can differ if that file is
        // stale.
        foreach (var piece in new SceneryLayout(season, new Terrain(season, episode.Map, episode.Mirror), episode).Build())
        {
            Outline(piece.Footprint.Corners, piece.IsFlat ? SKColors.Gray : SKColors.Blue);
        }

        foreach (var body in bodies)
        {
            Outline([.. body.ColliderCorners], SKColors.Red);
            // The walk is traced there and back, A B C C B A, so that the closing line of Outline
            // has no length and no false side from C to A appears. An empty walk draws nothing.
            Outline([.. body.Item.Walk.Concat(body.Item.Walk.Reverse()).Select(stop => stop.Position)], SKColors.Magenta);
        }

        void Outline(Vector2[] points, SKColor color)
        {
            using var pen = new SKPaint { Color = color, StrokeWidth = 0.04f, IsAntialias = true };
            // Polygon mode joins the points but doesn't close the shape, so the first point is
            // added again at the end.
            canvas.DrawPoints(SKPointMode.Polygon, [.. points.Concat(points.Take(1)).Select(point => new SKPoint(point.X, point.Y))], pen);
        }
    }

    /// <summary>Draws on a canvas that measures in world units, y up.</summary>
    private static void Draw(SKCanvas canvas, Figure figure)
    {
        foreach (var (picture, (origin, x, y), alpha) in figure.Parts)
        {
            // With a paint, Skia draws the whole picture as one layer and fades that, so
            // overlapping shapes inside it don't show through each other. A null paint draws it
            // directly.
            using var fade = alpha < 1 ? new SKPaint { ColorF = new SKColorF(1, 1, 1, alpha) } : null;
            canvas.Save();
            // Takes the part's own axes to world units: a point (a, b) goes to origin + a * x + b
            // * y.
            canvas.Concat(new SKMatrix(x.X, y.X, origin.X, x.Y, y.Y, origin.Y, 0, 0, 1));
            // From here on the units are picture pixels. The negative scale turns y down again, as
            // the drawing expects, and the next step puts the picture's middle on the part's
            // origin.
            canvas.Scale(1 / Picture.PixelsPerUnit, -1 / Picture.PixelsPerUnit);
            canvas.Translate(-picture.Pixels.X / 2, -picture.Pixels.Y / 2);
            canvas.ClipRect(SKRect.Create(picture.Pixels.X, picture.Pixels.Y));
            canvas.DrawPicture(picture.Drawing, fade);
            canvas.Restore();
        }
    }

    private IEnumerable<Tile> Tiles(string source, float largest) =>
        content.Files(source, "*.svg").Select(path => PictureTile(path, largest));

    private Tile PictureTile(string path, float largest)
    {
        var picture = content.Picture(path);
        // Shrinks but never enlarges: with a limit of 320, a picture of 640 by 400 gets scale 0.5,
        // and one of 100 by 80 keeps scale 1. Multiplying by PixelsPerUnit below cancels the
        // division in Draw.
        var scale = Math.Min(1, largest / Math.Max(picture.Pixels.X, picture.Pixels.Y));
        return new Tile(new Figure([new FigurePart(picture, Pose.Identity)], 0), scale * Picture.PixelsPerUnit);
    }

    private static Tile PrefabTile(Season season, string id) =>
        new(Figure.Of(season.Prefab(id), Pose.Identity, 0, season), Picture.PixelsPerUnit);

    /// <summary>Sets tiles like words in lines; each section starts a new line.</summary>
    private void DrawSheet(string name, IEnumerable<IEnumerable<Tile>> sections)
    {
        // All tiles are placed before any is drawn, because the image's height is known only after
        // the last one.
        var placed = new List<(Tile Tile, Vector2 Corner)>();
        var bottom = 0f;
        foreach (var section in sections)
        {
            var corner = new Vector2(Gap, bottom + Gap);
            foreach (var tile in section)
            {
                // Tiles 320 wide start at 16, 352, 688, 1024 and 1360; a sixth would end at 2016,
                // past 2000, and so starts a new line. A tile wider than the sheet is still
                // placed, and is cut off at the right.
                if (corner.X + tile.Pixels.X > SheetWidth)
                {
                    corner = new Vector2(Gap, bottom + Gap);
                }

                placed.Add((tile, corner));
                // The lowest edge so far, not that of the last tile, so that the next line clears
                // the tallest tile of this one.
                bottom = Math.Max(bottom, corner.Y + tile.Pixels.Y);
                corner.X += tile.Pixels.X + Gap;
            }
        }

        Save(name, new Vector2(SheetWidth, bottom + Gap), canvas =>
        {
            foreach (var ((figure, zoom), corner) in placed)
            {
                // Replaces the matrix rather than adding to it, so no tile is shifted by the one
                // before. The translation then brings the top left of the figure's bounds to the
                // corner.
                canvas.SetMatrix(SKMatrix.CreateScaleTranslation(zoom, -zoom, corner.X, corner.Y));
                canvas.Translate(-figure.Bounds.Min.X, -figure.Bounds.Max.Y);
                Draw(canvas, figure);
            }
        });
    }

    private void Save(string name, Vector2 pixels, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        surface.Canvas.Clear(Paper);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png.ToArray());
    }

    private sealed record Tile(Figure Figure, float PixelsPerUnit)
    {
        public Vector2 Pixels => Figure.Bounds.Size * PixelsPerUnit;
    }
}
