using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// Large images that many small rasters share, so that pictures drawn one after another come from one texture and go out in one
/// call. On a window's canvas they are textures on the graphics card, and a raster is copied into one once: where the window
/// can make textures of its own (<paramref name="textures"/>), written straight into the texture. A new page is made
/// only when none has room. A page that holds nothing more is freed; the few rasters left in one that is mostly unused move to
/// the others, and it is freed too.
/// </summary>
internal sealed class AtlasPages(GRRecordingContext? context, GlTextures? textures = null) : IDisposable
{
    /// <summary>A raster this size or smaller is shared; a larger one would leave too little room for others.</summary>
    public const int MaxSide = 384;

    private const int PageSide = 2048;

    private const int NarrowSide = PageSide / NarrowerBy;

    /// <summary>
    /// A page made for a few rasters, beside the others, is this much narrower: a new page is cleared, and on a software driver a
    /// full one held up its frame by some 15 ms. The rasters of a scene that loads, or of a zoom, come in a burst, and fill
    /// pages of the full size.
    /// </summary>
    private const int NarrowerBy = 2;

    /// <summary>Rasters placed since the pages were last looked over that cover this share of a page make a burst.</summary>
    private const float Burst = 0.25f;

    /// <summary>A page whose rasters cover less than this share of it gives them up to the others, where they fit.</summary>
    private const float MinUse = 0.25f;

    /// <summary>
    /// Rows that long-lived rasters hold open can keep a page's rasters from fitting elsewhere; all of them are laid out afresh
    /// where they cover no more than this share of a page, and copying them again costs a few milliseconds.
    /// </summary>
    private const float MaxUseLaidAfresh = 0.5f;

    /// <summary>
    /// A page is kept for this many calls to <see cref="FreeUnused"/> after it is made, even if it empties: the rasters that a
    /// full page turns away are often gone soon, and the next would make a page again.
    /// </summary>
    private const int MinAge = 4;

    /// <summary>
    /// Pages that cover more than this share turn rasters away now and then (one was seen to at 60%), and making a page, which
    /// is cleared in full unless it has the spare texture, held up the frame it was made in by some 10 ms, every few seconds while
    /// the bot played. So where the pages would be that busy, a page that a raster was lately turned away into is kept, empty or
    /// gappy.
    /// </summary>
    private const float BusyUse = 0.5f;

    /// <summary>How many calls to <see cref="FreeUnused"/> count as lately, for pages that are busy.</summary>
    private const int LatelyWhenBusy = 20;

    private readonly List<AtlasPage> _pages = [];
    private long _changesWhenTried = -1;

    /// <summary>
    /// A texture for the next narrower page, made with a page of the full size or kept from a narrower page that was freed. On a
    /// software driver, making the texture of a narrower page held up its frame by 1.5 to 4.5 ms, in the middle of a play or as a
    /// window opened. A page of the full size is made for a burst of rasters, where the frame is long anyway: in the start's first
    /// frames, as a scene loads, or as the view zooms. An episode's field mostly goes into the page that the start made, so the
    /// spare comes with that one.
    /// </summary>
    private GlTexture? _spare;

    /// <summary>How many times the pages have been looked over since a raster was last turned away by a page that was full.</summary>
    private int _lookedOverSinceTurnedAway;

    /// <summary>The pixels of the rasters placed since the pages were last looked over.</summary>
    private long _placedSinceLookedOver;

    public GRRecordingContext? Context => context;

    public long PageBytes => _pages.Sum(page => (long)page.Side * page.Side * 4);

    public bool Holds(AtlasPage page) => _pages.Contains(page);

    /// <summary>Copies <paramref name="image"/>, mirrored or not, into a page; none when it is too large to share.</summary>
    /// <param name="isDeferred">
    /// The copy waits for <see cref="CopyWaiting"/>, before the next frame is drawn. On a graphics card, a page that a frame has
    /// drawn from and then copies into holds up the calls that come after, until the card has done all that went before.
    /// </param>
    public AtlasSlot? Place(SKImage image, bool isMirrored, bool isDeferred = false)
    {
        if (image.Width > MaxSide || image.Height > MaxSide)
        {
            return null;
        }

        var slot = new AtlasSlot(image, isMirrored);
        _placedSinceLookedOver += slot.Pixels;
        foreach (var page in _pages)
        {
            if (page.Put(slot, isDeferred))
            {
                return slot;
            }

            _lookedOverSinceTurnedAway = 0;
        }

        // An empty page would have taken it: a new one is made only when all are in use.
        var isBurst = _pages.Count == 0 || _placedSinceLookedOver > Burst * PageSide * PageSide;
        var side = isBurst ? PageSide : NarrowSide;
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (context is GRContext direct && Texture(direct, side) is { } texture)
        {
            _pages.Add(new(null, side, texture));
            if (isBurst)
            {
                _spare ??= textures?.Create(direct, NarrowSide);
            }
        }
        else
        {
            var surface = (context is null ? null : SKSurface.Create(context, budgeted: true, info)) ?? SKSurface.Create(info);
            surface.Canvas.Clear(SKColors.Transparent);
            _pages.Add(new(surface, side));
        }

        _pages[^1].Put(slot, isDeferred);
        return slot;
    }

    /// <summary>
    /// Frees the pages that hold nothing, but one while the others are likely to need it. Then the least used page, if it is mostly unused,
    /// gives up its rasters to the others, where they all fit and are not likely to be needed, and is freed too; no page is made
    /// for them. A page that was made lately is left as it is.
    /// </summary>
    public void FreeUnused()
    {
        _lookedOverSinceTurnedAway++;
        _placedSinceLookedOver = 0;
        var (holding, held) = (0, 0f);
        foreach (var page in _pages)
        {
            (holding, held) = page.IsEmpty ? (holding, held) : (holding + 1, held + page.Use);
        }

        var isEmptyKept = holding > 0 && IsRoomSoonNeeded(held, holding);
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            if (++_pages[i].Age > MinAge && _pages[i].IsEmpty && !isEmptyKept)
            {
                Free(_pages[i]);
            }
            else if (_pages[i].IsEmpty)
            {
                isEmptyKept = false;
            }
        }

        AtlasPage? gappy = null;
        var (changes, use) = (0L, 0f);
        foreach (var page in _pages)
        {
            (changes, use) = (changes + page.Changes, use + page.Use);
            if (page.Age > MinAge && !page.IsEmpty && page.Use < MinUse && page.Use < (gappy?.Use ?? 1))
            {
                gappy = page;
            }
        }

        // Where they didn't fit, they are tried again once something has changed.
        if (_pages.Count >= 2 && gappy is not null && changes != _changesWhenTried && !IsRoomSoonNeeded(use, _pages.Count - 1))
        {
            _changesWhenTried = changes;
            MoveOut(gappy, use);
        }
    }

    /// <summary>
    /// Whether rasters covering <paramref name="use"/> in all, in <paramref name="pages"/> pages, are likely to turn the next
    /// ones away, which would make a page again: they did lately.
    /// </summary>
    private bool IsRoomSoonNeeded(float use, int pages) =>
        _lookedOverSinceTurnedAway <= MinAge || (_lookedOverSinceTurnedAway <= LatelyWhenBusy && use > pages * BusyUse);

    /// <summary>
    /// Copies in the rasters whose copies wait, before anything of the next frame is drawn: on a window, once the frame before has
    /// been shown, so that nothing that the driver still paints reads a page that is written into.
    /// </summary>
    public void CopyWaiting()
    {
        foreach (var page in _pages)
        {
            page.CopyWaiting();
        }
    }

    public void Dispose()
    {
        _pages.ForEach(page => page.Dispose());
        _pages.Clear();
        _spare?.Dispose();
        _spare = null;
    }

    private GlTexture? Texture(GRContext direct, int side)
    {
        // What a page that used it last holds is left: nothing is drawn from a page but rasters that have been copied in, and
        // clearing it could wait for the driver to paint a frame that drew from it.
        if (side == NarrowSide && _spare is { } spare)
        {
            _spare = null;
            return spare;
        }

        return textures?.Create(direct, side);
    }

    /// <summary>A narrower page leaves its texture as the spare, if there is none.</summary>
    private void Free(AtlasPage page)
    {
        _pages.Remove(page);
        if (_spare is null && page.Side == NarrowSide)
        {
            _spare = page.TakeTexture();
        }

        page.Dispose();
    }

    /// <summary>
    /// Moves the rasters of <paramref name="gappy"/> to the other pages, where they all fit in what is free there. Else, where all
    /// the rasters cover little enough to be copied again in one frame, and fit in one page fewer when laid out afresh, it lays
    /// them out so in the others. Then it is freed.
    /// </summary>
    private void MoveOut(AtlasPage gappy, float use)
    {
        var others = _pages.Where(page => page != gappy).ToList();
        var moving = Tallest(gappy.Slots);
        if (!Fit(moving, others.Select(page => page.Room.Copy())))
        {
            moving = Tallest(_pages.SelectMany(page => page.Slots));
            if (use > MaxUseLaidAfresh || !Fit(moving, others.Select(page => new PageRoom(page.Side))))
            {
                return;
            }

            others.ForEach(page => page.TakeSlots());
        }

        gappy.TakeSlots();
        foreach (var slot in moving)
        {
            others.Find(page => page.Put(slot));
        }

        Free(gappy);

        // The tallest go first, into the first page with room, as they do when they are put for real.
        static List<AtlasSlot> Tallest(IEnumerable<AtlasSlot> slots) =>
            [.. slots.OrderByDescending(slot => slot.Size.Height).ThenByDescending(slot => slot.Size.Width)];

        static bool Fit(List<AtlasSlot> slots, IEnumerable<PageRoom> rooms)
        {
            var tried = rooms.ToList();
            return slots.TrueForAll(slot => tried.Exists(room => room.Take(AtlasPage.Footprint(slot)) is not null));
        }
    }
}

/// <summary>One page: rasters in rows, with the room that they take kept by <see cref="PageRoom"/>.</summary>
/// <param name="surface">What the rasters are drawn into, unless they are written into <paramref name="texture"/>.</param>
/// <param name="texture">A texture of the game's own, which the rasters are written into; the drawing library never draws into it.</param>
internal sealed class AtlasPage(SKSurface? surface, int side, GlTexture? texture = null) : IDisposable
{
    private GlTexture? _texture = texture;

    /// <summary>The page is square, this many pixels a side.</summary>
    public int Side => side;

    private const int Gutter = Gutters.Width;

    private const int MaxFootprint = AtlasPages.MaxSide + 2 * Gutter;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    [ThreadStatic]
    private static uint[]? t_laidOut;

    private readonly HashSet<AtlasSlot> _slots = [];
    private readonly List<AtlasSlot> _waiting = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKImage? _image;
    private long _usedPixels;

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// What has been copied in so far. A snapshot is let go before anything more is copied in, which then costs no copy of the
    /// page; a texture of the game's own is drawn from as it is.
    /// </summary>
    public SKImage Image => _texture?.Image ?? (_image ??= surface!.Snapshot());

    public bool IsEmpty => _slots.Count == 0;

    /// <summary>The share of the page that its rasters cover.</summary>
    public float Use => (float)_usedPixels / ((long)side * side);

    /// <summary>Where the rasters lie, and what is free.</summary>
    public PageRoom Room { get; private set; } = new(side);

    public IReadOnlyCollection<AtlasSlot> Slots => _slots;

    /// <summary>How many times the pages have been looked over since this one was made.</summary>
    public int Age { get; set; }

    /// <summary>How many times a raster has been put in or given up.</summary>
    public long Changes { get; private set; }

    /// <summary>The room that <paramref name="slot"/> takes in a page, with its gutters.</summary>
    public static SKSizeI Footprint(AtlasSlot slot) => new(slot.Size.Width + 2 * Gutter, slot.Size.Height + 2 * Gutter);

    /// <summary>
    /// Takes room for the slot's raster, if there is any, and points the slot here. The raster is copied in at once, or where
    /// <paramref name="isDeferred"/> by <see cref="CopyWaiting"/>; until then the slot is not drawn from.
    /// </summary>
    public bool Put(AtlasSlot slot, bool isDeferred = false)
    {
        if (Room.Take(Footprint(slot)) is not { } corner)
        {
            return false;
        }

        var origin = new SKPointI(corner.X + Gutter, corner.Y + Gutter);
        slot.MoveTo(this, origin);
        if (isDeferred)
        {
            _waiting.Add(slot);
        }
        else
        {
            Copy(slot);
        }

        _slots.Add(slot);
        _usedPixels += slot.Pixels;
        Changes++;
        return true;
    }

    /// <summary>A slot is given up, and its room with it.</summary>
    public void Release(AtlasSlot slot)
    {
        if (slot.Page == this && _slots.Remove(slot))
        {
            _usedPixels -= slot.Pixels;
            Room.Give(new(slot.Origin.X - Gutter, slot.Origin.Y - Gutter), Footprint(slot));
            Changes++;
        }
    }

    /// <summary>Gives up the texture of the game's own that the rasters are written into, to be used again.</summary>
    public GlTexture? TakeTexture()
    {
        var texture = _texture;
        _texture = null;
        return texture;
    }

    /// <summary>Gives up all slots, to be put elsewhere.</summary>
    public List<AtlasSlot> TakeSlots()
    {
        var slots = _slots.ToList();
        _slots.Clear();
        Room = new(side);
        _usedPixels = 0;
        return slots;
    }

    /// <summary>Copies in the rasters of the slots that still wait here, and lets go of those given up meanwhile.</summary>
    public void CopyWaiting()
    {
        foreach (var slot in _waiting)
        {
            if (slot is { IsLive: true, IsCopied: false } && slot.Page == this)
            {
                Copy(slot);
            }
        }

        _waiting.Clear();
    }

    public void Dispose()
    {
        IsDisposed = true;
        _image?.Dispose();
        _image = null;
        surface?.Dispose();
        _texture?.Dispose();

        _copy.Dispose();
    }

    private unsafe void Copy(AtlasSlot slot)
    {
        slot.IsCopied = true;
        _image?.Dispose();
        _image = null;

        var footprint = Footprint(slot);
        var info = new SKImageInfo(footprint.Width, footprint.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var laidOut = LaidOut(footprint.Width * footprint.Height);
        Gutters.LayOut(slot.Image, slot.IsMirrored, laidOut);
        var corner = new SKPointI(slot.Origin.X - Gutter, slot.Origin.Y - Gutter);
        fixed (uint* start = laidOut)
        {
            using var pixels = new SKPixmap(info, (nint)start, info.RowBytes);
            if (_texture is not null)
            {
                _texture.Write(pixels, corner);
                return;
            }

            // A copy, since the canvas may draw it later, and freed at once: it leaves no texture of its own behind.
            using var copy = SKImage.FromPixelCopy(pixels);
            surface!.Canvas.DrawImage(copy, corner.X, corner.Y, Exact, _copy);
        }
    }

    /// <summary>Room to lay out a raster and its border in, kept for the next: the pages are written on one thread.</summary>
    private static Span<uint> LaidOut(int pixels)
    {
        if (t_laidOut is null || t_laidOut.Length < pixels)
        {
            t_laidOut = new uint[Math.Max(pixels, MaxFootprint * MaxFootprint)];
        }

        return t_laidOut.AsSpan(0, pixels);
    }
}

/// <summary>
/// The room of a square page: rows across it, each as high as the raster that opened it, and in a row the stretches that are free.
/// What a raster gives up is free again at once, to another of about its height; a row that holds nothing more closes, and its
/// height is free for a row of any height.
/// </summary>
internal sealed class PageRoom(int side)
{
    /// <summary>Rows come in heights of this many pixels, so that rasters of nearly the same height share one.</summary>
    private const int RowStep = 8;

    /// <summary>Top to bottom.</summary>
    private readonly List<Row> _rows = [];

    /// <summary>Takes room for <paramref name="size"/>, and tells where its upper left corner lies; none where it doesn't fit.</summary>
    public SKPointI? Take(SKSizeI size)
    {
        if (size.Width > side || size.Height > side)
        {
            return null;
        }

        // The least high row with room that is high enough, and not so high that much would be wasted; else a new row in the first
        // gap that is high enough; else, rather than a page more, any row with room that is high enough.
        var height = (size.Height + RowStep - 1) / RowStep * RowStep;
        var row = LeastHighWithRoom(size.Width, height, height + height / 4) ?? Open(height) ?? LeastHighWithRoom(size.Width, height, side);
        return row is null ? null : new(row.Take(size.Width), row.Top);
    }

    /// <summary>Gives back the room that <see cref="Take"/> gave for <paramref name="size"/> at <paramref name="corner"/>.</summary>
    public void Give(SKPointI corner, SKSizeI size)
    {
        for (var index = 0; index < _rows.Count; index++)
        {
            if (_rows[index].Top == corner.Y)
            {
                if (_rows[index].Give(corner.X, size.Width))
                {
                    _rows.RemoveAt(index);
                }

                return;
            }
        }
    }

    /// <summary>A copy to try things on.</summary>
    public PageRoom Copy()
    {
        var copy = new PageRoom(side);
        copy._rows.AddRange(_rows.Select(row => row.Copy()));
        return copy;
    }

    private Row? LeastHighWithRoom(int width, int minHeight, int maxHeight)
    {
        Row? best = null;
        foreach (var row in _rows)
        {
            if (row.Height >= minHeight && row.Height <= maxHeight && (best is null || row.Height < best.Height) && row.Fits(width))
            {
                best = row;
            }
        }

        return best;
    }

    private Row? Open(int height)
    {
        var (top, index) = (0, 0);
        for (; index < _rows.Count && _rows[index].Top - top < height; index++)
        {
            top = _rows[index].Top + _rows[index].Height;
        }

        if (top + height > side)
        {
            return null;
        }

        var row = new Row(top, height, side);
        _rows.Insert(index, row);
        return row;
    }

    private sealed class Row(int top, int height, int side)
    {
        /// <summary>Left to right, none touching another.</summary>
        private readonly List<(int Left, int Width)> _free = [(0, side)];

        private int _count;

        public int Top => top;

        public int Height => height;

        public bool Fits(int width) => Find(width) >= 0;

        public int Take(int width)
        {
            var index = Find(width);
            var (left, free) = _free[index];
            if (free == width)
            {
                _free.RemoveAt(index);
            }
            else
            {
                _free[index] = (left + width, free - width);
            }

            _count++;
            return left;
        }

        /// <summary>Frees a stretch, and tells whether the row is empty now.</summary>
        public bool Give(int left, int width)
        {
            var index = 0;
            while (index < _free.Count && _free[index].Left < left)
            {
                index++;
            }

            var right = left + width;
            if (index < _free.Count && _free[index].Left == right)
            {
                right += _free[index].Width;
                _free.RemoveAt(index);
            }

            if (index > 0 && _free[index - 1].Left + _free[index - 1].Width == left)
            {
                left = _free[--index].Left;
                _free.RemoveAt(index);
            }

            _free.Insert(index, (left, right - left));
            return --_count == 0;
        }

        private int Find(int width)
        {
            for (var index = 0; index < _free.Count; index++)
            {
                if (_free[index].Width >= width)
                {
                    return index;
                }
            }

            return -1;
        }

        public Row Copy()
        {
            var copy = new Row(top, height, side) { _count = _count };
            copy._free.Clear();
            copy._free.AddRange(_free);
            return copy;
        }
    }
}

/// <summary>Where a raster lies in a page; it may be moved to another.</summary>
/// <param name="image">The raster's own pixels, which its owner keeps for as long as the slot.</param>
/// <param name="isMirrored">Left and right are swapped in the page.</param>
internal sealed class AtlasSlot(SKImage image, bool isMirrored)
{
    private bool _isReleased;

    public SKImage Image => image;

    /// <summary>The raster's size, which is known after its pixels are freed.</summary>
    public SKSizeI Size { get; } = new(image.Width, image.Height);

    public long Pixels => (long)Size.Width * Size.Height;

    public bool IsMirrored => isMirrored;

    /// <summary>Whether the raster has been copied into the page that the slot points to.</summary>
    public bool IsCopied { get; set; }

    public AtlasPage? Page { get; private set; }

    public SKPointI Origin { get; private set; }

    /// <summary>Until it is released or the page is freed.</summary>
    public bool IsLive => !_isReleased && Page is { IsDisposed: false };

    public void MoveTo(AtlasPage page, SKPointI origin) => (Page, Origin, IsCopied) = (page, origin, false);

    public void Release()
    {
        if (!_isReleased)
        {
            _isReleased = true;
            Page?.Release(this);
        }
    }
}
