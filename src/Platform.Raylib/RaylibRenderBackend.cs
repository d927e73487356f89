using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Draws the engine's frames with the window library. Everything lands in an 800 × 480 render
/// texture (the canvas); <see cref="EndFrame"/> then shows the canvas scaled to fit the window,
/// keeping its shape, with black bars on the sides that are left over. A frame that is missing a
/// picture still going up is not shown: the window shows the last whole frame, kept in a second
/// canvas, until the new one is whole (<see cref="Uploads"/>).
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    // Blend factors of the canvas pass (OpenGL enums): colour is blended over what is there, while
    // alpha adds up towards 1 so that half-transparent pictures leave an opaque canvas behind.
    const int gl_one = 1;
    const int gl_src_alpha = 0x0302;
    const int gl_one_minus_src_alpha = 0x0303;
    const int gl_func_add = 0x8006;

    /// <summary>A texture the library holds, kept on the engine's texture (a class: no unboxing on every draw).</summary>
    sealed class Loaded
    {
        public readonly Texture2D texture;

        /// <summary>Texture pixels per file pixel: 1 for the 2× picture, about 0.5 for the 1× one made from it.</summary>
        public readonly float scaleX, scaleY;

        /// <summary>Bytes the texture takes on the graphics card, its smaller copies included.</summary>
        public readonly long bytes;

        /// <summary>The last frame (<see cref="frame"/>) that drew it or sent it up.</summary>
        public int lastUse;

        public Loaded(Texture2D texture, float scaleX = 1f, float scaleY = 1f, long bytes = 0)
        {
            this.texture = texture;
            this.scaleX = scaleX;
            this.scaleY = scaleY;
            this.bytes = bytes;
        }
    }

    /// <summary>Marks a texture whose file could not be loaded, so it is not tried again every frame.</summary>
    static readonly object load_failed = new();

    readonly List<Texture> loaded = new();
    readonly Queue<Texture> prefetched = new();
    readonly ConcurrentQueue<(Texture texture, Decoding decoding)> readAhead = new();
    readonly Rect[] clipStack = new Rect[32];
    int clipDepth;
    RenderTexture2D canvas;
    RenderTexture2D shown;
    Texture2D white;
    RaylibFonts? fonts;
    QuadBatch? batch;
    bool inFrame;
    int pending;
    long frameStart;
    int frame;
    int sceneLoadedAt = -1;

    /// <summary>True once <see cref="Init"/> has run in an open window.</summary>
    public bool IsReady { get; private set; }

    /// <summary>How the canvas was fitted into the window in the last frame.</summary>
    public Letterbox Letterbox { get; private set; } = new(1f, 0f, 0f);

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? FontFile => fonts?.File;

    /// <summary>Pictures loaded from files since the start.</summary>
    public int TexturesLoaded { get; private set; }

    /// <summary>Pictures on the graphics card now.</summary>
    public int TexturesHeld => loaded.Count;

    /// <summary>Bytes of the pictures on the graphics card now, their smaller copies included.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Pictures dropped from the graphics card since the start because no scene drew them.</summary>
    public int TexturesReleased { get; private set; }

    /// <summary>
    /// Frames after the last scene load in which a picture must be drawn (or sent up by a prefetch)
    /// to stay on the graphics card; the rest are dropped then and read again when next drawn.
    /// </summary>
    public int ReleaseAfterFrames { get; set; } = 90;

    /// <summary>
    /// True while the window shows at most one window pixel per canvas pixel: pictures are then sent
    /// up at half their file size (the art is drawn at 2 file pixels per canvas pixel). Pictures
    /// already up keep their size until they are dropped and read again.
    /// </summary>
    public bool HalfSizePictures => Letterbox.scale <= 1f;

    /// <summary>
    /// Milliseconds a frame may spend from its start waiting for pictures still being read; a
    /// picture not ready by then is left out of the frame, which is then not shown (the window keeps
    /// the last whole frame until the picture is up, a few frames later), so that a scene full of new
    /// pictures does not stall the game. Infinity waits for every picture and sends each up in the
    /// frame that draws it (screenshots want whole frames).
    /// </summary>
    public float PictureWaitMs { get; set; } = 1f;

    /// <summary>Pictures asked for and still being read.</summary>
    public int PendingPictures => pending;

    /// <summary>How many pictures a frame sends up, and whether a frame missing some is shown.</summary>
    public PictureUploads Uploads { get; } = new();

    /// <summary>
    /// True while every picture goes up in the frame that draws it: screenshots want whole frames,
    /// and until a whole frame has been shown there is no earlier one to keep.
    /// </summary>
    bool wholeFrames => float.IsPositiveInfinity(PictureWaitMs) || Uploads.NoneShownYet;

    /// <summary>
    /// Starts reading a picture the first scene shows, from any thread and before the window is
    /// open, so that the first frame finds it read; it goes to the graphics card when first drawn,
    /// or as a prefetch after the first frame. It is made at half its file size: for a picture drawn
    /// at half its file size (as the first screen's are) that is all the 800 × 480 canvas shows of
    /// it at any window size, and a quarter of the bytes to send up in the first frame.
    /// </summary>
    public void ReadAhead(Texture texture)
    {
        if (texture.file == null) return;
        readAhead.Enqueue((texture, new Decoding(texture.file, half: true)));
    }

    /// <summary>Hands the pictures read ahead to their textures, on the frame's thread.</summary>
    void takeReadAhead()
    {
        while (readAhead.TryDequeue(out var r))
        {
            if (r.texture.handle != null)
            {
                // Loaded some other way in the meantime: the copy read ahead is not needed.
                r.decoding.task.ContinueWith(t => RL.UnloadImage(t.Result), TaskScheduler.Default);
                continue;
            }
            r.texture.handle = r.decoding;
            pending++;
            prefetched.Enqueue(r.texture);
        }
    }

    /// <summary>Creates the canvas, the white picture and the fonts; call once the window is open.</summary>
    public void Init(string? fontFile = null)
    {
        if (IsReady) return;
        canvas = RL.LoadRenderTexture((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight);
        RL.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        shown = RL.LoadRenderTexture((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight);
        RL.SetTextureFilter(shown.Texture, TextureFilter.Bilinear);
        RL.BeginTextureMode(shown);
        RL.ClearBackground(RColor.Black);
        RL.EndTextureMode();
        var img = RL.GenImageColor(1, 1, RColor.White);
        white = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
        fonts = RaylibFonts.Load(fontFile);
        batch = Environment.GetEnvironmentVariable("CLAWBLOCKS_NO_QUAD_BATCH") == null ? QuadBatch.Create() : null;
        Letterbox = Letterbox.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());
        IsReady = true;
    }

    public void BeginFrame(Color clear)
    {
        if (!IsReady) return;
        frameStart = Stopwatch.GetTimestamp();
        frame++;
        Uploads.BeginFrame();
        if (!readAhead.IsEmpty) takeReadAhead();
        RL.BeginTextureMode(canvas);
        RL.ClearBackground(ToRaylib(clear with { a = 1f }));
        Rlgl.SetBlendFactorsSeparate(gl_src_alpha, gl_one_minus_src_alpha, gl_one, gl_one_minus_src_alpha, gl_func_add, gl_func_add);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        clipDepth = 0;
        inFrame = true;
    }

    public void Prefetch(Texture texture)
    {
        if (!IsReady || texture.handle != null || texture.file == null || ReferenceEquals(texture, Texture.whiteTexture)) return;
        texture.handle = new Decoding(texture.file, HalfSizePictures);
        pending++;
        prefetched.Enqueue(texture);
    }

    /// <summary>Prefetched pictures sent to the graphics card at most in one frame (a few keeps each frame short).</summary>
    const int uploads_per_frame = 3;

    /// <summary>
    /// Sends up to <see cref="uploads_per_frame"/> prefetched pictures that have been read to the
    /// graphics card, within what is left of the frame's upload time.
    /// </summary>
    void uploadPrefetched()
    {
        int sent = 0;
        while (prefetched.Count > 0 && sent < uploads_per_frame && Uploads.MayUpload)
        {
            var t = prefetched.Peek();
            // Drawn (and so loaded) in the meantime.
            if (t.handle is not Decoding d)
            {
                prefetched.Dequeue();
                continue;
            }
            if (!d.task.IsCompleted) return;
            prefetched.Dequeue();
            textureOf(t, out _);
            sent++;
        }
    }

    public void DrawTexture(Texture texture, Rect source, in Matrix3x2 toCanvas, Color tint)
    {
        if (!inFrame || tint.a <= 0f || !textureOf(texture, out var held)) return;
        var tex = held.texture;
        // Regions and matrices are in file pixels; a texture sent up at another size is read through
        // its scale, so the picture covers the same canvas area either way.
        float iw = held.scaleX / tex.Width, ih = held.scaleY / tex.Height;
        if (batch != null)
        {
            queue(batch, tex, iw, ih, source, toCanvas, ToRaylib(tint));
            return;
        }
        // A turned and scaled picture, mirrored or not (every sprite but a skewed one), is one call
        // of the library; a skewed one is drawn corner by corner.
        if (drawAsRectangle(tex, held.scaleX, held.scaleY, source, toCanvas, ToRaylib(tint))) return;
        float w = source.width, h = source.height;
        var tl = Vector2.Transform(Vector2.Zero, toCanvas);
        var bl = Vector2.Transform(new Vector2(0f, h), toCanvas);
        var br = Vector2.Transform(new Vector2(w, h), toCanvas);
        var tr = Vector2.Transform(new Vector2(w, 0f), toCanvas);
        float u0 = source.x * iw, v0 = source.y * ih;
        float u1 = (source.x + source.width) * iw, v1 = (source.y + source.height) * ih;
        var c = ToRaylib(tint);

        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // A mirroring matrix (negative determinant) turns the corners the other way round; the
        // corners are then given in the opposite order so the quad keeps its facing and is not culled.
        if (toCanvas.GetDeterminant() >= 0f)
        {
            vertex(u0, v0, tl);
            vertex(u0, v1, bl);
            vertex(u1, v1, br);
            vertex(u1, v0, tr);
        }
        else
        {
            vertex(u0, v0, tl);
            vertex(u1, v0, tr);
            vertex(u1, v1, br);
            vertex(u0, v1, bl);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Queues a picture's four corners, placed by <paramref name="m"/>, in the batch.</summary>
    static void queue(QuadBatch batch, Texture2D tex, float iw, float ih, Rect source, in Matrix3x2 m, RColor c)
    {
        float w = source.width, h = source.height;
        // The corners of the region (0, 0) to (w, h) through the matrix, spelled out.
        var tl = new Vector2(m.M31, m.M32);
        var tr = new Vector2(m.M11 * w + m.M31, m.M12 * w + m.M32);
        var bl = new Vector2(m.M21 * h + m.M31, m.M22 * h + m.M32);
        var br = new Vector2(tr.X + bl.X - tl.X, tr.Y + bl.Y - tl.Y);
        uint rgba = c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;
        batch.Add(tex.Id, tl, bl, br, tr, source.x * iw, source.y * ih, (source.x + w) * iw, (source.y + h) * ih, rgba,
            m.M11 * m.M22 - m.M12 * m.M21 < 0f);
    }

    /// <summary>Largest |cos| between the picture's two edges still drawn as a rectangle.</summary>
    const float square_tolerance = 1e-4f;

    /// <summary>
    /// Draws the picture with one library call when <paramref name="m"/> keeps right angles: its
    /// columns (where the picture's x and y axes go) are then a turn times a scale, and a mirror is
    /// the picture flipped upside down and placed from its bottom-left corner.
    /// </summary>
    static bool drawAsRectangle(Texture2D tex, float texelsX, float texelsY, Rect source, in Matrix3x2 m, RColor tint)
    {
        float ax = m.M11, ay = m.M12, bx = m.M21, by = m.M22;
        float sx = MathF.Sqrt(ax * ax + ay * ay), sy = MathF.Sqrt(bx * bx + by * by);
        if (sx <= 0f || sy <= 0f || MathF.Abs(ax * bx + ay * by) > square_tolerance * sx * sy) return false;
        float degrees = MathF.Atan2(ay, ax) * (180f / MathF.PI);
        var src = new Rectangle(source.x * texelsX, source.y * texelsY, source.width * texelsX, source.height * texelsY);
        float x = m.M31, y = m.M32;
        if (ax * by - ay * bx < 0f)
        {
            x += source.height * bx;
            y += source.height * by;
            src.Height = -src.Height;
        }
        RL.DrawTexturePro(tex, src, new Rectangle(x, y, source.width * sx, source.height * sy), Vector2.Zero, degrees, tint);
        return true;
    }

    static void vertex(float u, float v, Vector2 p)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        if (!inFrame || color.a <= 0f) return;
        batch?.Flush();
        RL.DrawLineEx(from, to, MathF.Max(width, 1f), ToRaylib(color));
    }

    public void FillRect(Rect rect, Color color)
    {
        if (!inFrame || color.a <= 0f || rect.width <= 0f || rect.height <= 0f) return;
        batch?.Flush();
        RL.DrawRectangleRec(new Rectangle(rect.x, rect.y, rect.width, rect.height), ToRaylib(color));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        if (!inFrame || fonts == null || string.IsNullOrEmpty(text) || color.a <= 0f || size <= 0f) return;
        batch?.Flush();
        RL.DrawTextEx(fonts.Pick(size), text, topLeft, size, fonts.Spacing(size), ToRaylib(color));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color, Vector2 pivot, float degrees)
    {
        if (degrees == 0f)
        {
            DrawText(text, topLeft, size, color);
            return;
        }
        if (!inFrame || fonts == null || string.IsNullOrEmpty(text) || color.a <= 0f || size <= 0f) return;
        batch?.Flush();
        // The library turns about its origin, given from the text's unturned top-left corner, and places that origin at the position.
        RL.DrawTextPro(fonts.Pick(size), text, pivot, pivot - topLeft, degrees, size, fonts.Spacing(size), ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, size);
        // Before the window is open (objects built ahead of the first frame) an estimate stands in.
        if (fonts == null) return new Vector2(text.Length * size * 0.55f, size);
        return RL.MeasureTextEx(fonts.Pick(size), text, size, fonts.Spacing(size));
    }

    public void PushClip(Rect rect)
    {
        if (clipDepth > 0) rect = rect.Intersect(clipStack[clipDepth - 1]);
        if (clipDepth < clipStack.Length) clipStack[clipDepth] = rect;
        clipDepth++;
        applyClip();
    }

    public void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        applyClip();
    }

    void applyClip()
    {
        if (!inFrame) return;
        batch?.Flush();
        if (clipDepth == 0)
        {
            RL.EndScissorMode();
            return;
        }
        var r = clipStack[Math.Min(clipDepth, clipStack.Length) - 1];
        // Canvas coordinates, y down: while drawing into the canvas texture the window library turns
        // the rectangle into the texture's bottom-up scissor box itself.
        int x0 = (int)MathF.Floor(r.x), y0 = (int)MathF.Floor(r.y);
        int x1 = (int)MathF.Ceiling(r.xMax), y1 = (int)MathF.Ceiling(r.yMax);
        RL.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public void EndFrame()
    {
        if (!inFrame) return;
        inFrame = false;
        batch?.Flush();
        if (clipDepth > 0) RL.EndScissorMode();
        clipDepth = 0;
        RL.EndBlendMode();
        RL.EndTextureMode();
        // A whole frame becomes the one shown; a frame with pictures left out is drawn again next time.
        if (Uploads.EndFrame()) (canvas, shown) = (shown, canvas);

        Letterbox = Letterbox.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());
        var dest = Letterbox.Destination;
        RL.BeginDrawing();
        RL.ClearBackground(RColor.Black);
        // Render textures are stored bottom-up: a negative source height shows the canvas upright.
        RL.DrawTexturePro(shown.Texture, new Rectangle(0f, 0f, Letterbox.CanvasWidth, -Letterbox.CanvasHeight),
            new Rectangle(dest.x, dest.y, dest.width, dest.height), Vector2.Zero, 0f, RColor.White);
        RL.EndDrawing();
        uploadPrefetched();
        // After the first frame, a frame that sent nothing up sends one font size ahead of its text.
        if (frame > 1 && Uploads.SentThisFrame == 0 && fonts != null)
        {
            long sendStart = Stopwatch.GetTimestamp();
            if (fonts.LoadAhead()) Uploads.Sent((Stopwatch.GetTimestamp() - sendStart) * 1000.0 / Stopwatch.Frequency);
        }
        if (sceneLoadedAt >= 0 && frame - sceneLoadedAt >= ReleaseAfterFrames)
        {
            // The frame the load was asked in, and the next one, may still show the scene before.
            releaseUnused(sceneLoadedAt + 2);
            sceneLoadedAt = -1;
        }
    }

    /// <summary>
    /// Notes that a scene was loaded: <see cref="ReleaseAfterFrames"/> frames later, pictures that no
    /// frame since has drawn (the old scene's) leave the graphics card.
    /// </summary>
    public void NoteSceneLoaded() => sceneLoadedAt = frame;

    /// <summary>Drops the pictures not drawn nor sent up since the last scene load; each is read again when next drawn.</summary>
    void releaseUnused(int since)
    {
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            var t = loaded[i];
            if (t.handle is not Loaded l || l.lastUse >= since) continue;
            RL.UnloadTexture(l.texture);
            TextureBytes -= l.bytes;
            t.handle = null;
            loaded.RemoveAt(i);
            TexturesReleased++;
        }
        NativeHeap.Trim();
    }

    /// <summary>Writes the canvas the window shows (the last whole frame) to a PNG file; false on failure.</summary>
    public bool SaveCanvas(string file)
    {
        if (!IsReady) return false;
        var img = RL.LoadImageFromTexture(shown.Texture);
        try
        {
            RL.ImageFlipVertical(ref img);
            RL.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8);
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return RL.ExportImage(img, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("screenshot: cannot write " + file + ": " + e.Message);
            return false;
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    bool textureOf(Texture texture, out Loaded held)
    {
        if (texture.handle is Loaded cached)
        {
            cached.lastUse = frame;
            held = cached;
            return true;
        }
        held = null!;
        if (ReferenceEquals(texture.handle, load_failed)) return false;
        if (ReferenceEquals(texture, Texture.whiteTexture) || texture.file == null)
        {
            if (!ReferenceEquals(texture, Texture.whiteTexture))
                Debug.LogWarning("texture " + texture.path + " has no file; drawn white");
            held = new Loaded(white);
            texture.handle = held;
            return true;
        }
        if (texture.handle is not Decoding decoding)
        {
            decoding = new Decoding(texture.file, HalfSizePictures);
            texture.handle = decoding;
            pending++;
        }
        if (!decoding.task.IsCompleted && !waitWithinBudget(decoding.task) || !wholeFrames && !Uploads.MayUpload)
        {
            Uploads.LeftOut();
            return false;
        }
        pending--;
        var image = decoding.task.Result;
        if (!RL.IsImageValid(image))
        {
            Debug.LogError("cannot load picture " + texture.file);
            texture.handle = load_failed;
            return false;
        }
        long bytes = ImageBytes(image.Width, image.Height, image.Mipmaps, RL.GetPixelDataSize(1, 1, image.Format));
        long sendStart = Stopwatch.GetTimestamp();
        var tex = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        Uploads.Sent((Stopwatch.GetTimestamp() - sendStart) * 1000.0 / Stopwatch.Frequency);
        if (!RL.IsTextureValid(tex))
        {
            Debug.LogError("cannot load picture " + texture.file);
            texture.handle = load_failed;
            return false;
        }
        RL.SetTextureFilter(tex, TextureFilter.Trilinear);
        held = new Loaded(tex, (float)tex.Width / decoding.fileWidth, (float)tex.Height / decoding.fileHeight, bytes) { lastUse = frame };
        texture.handle = held;
        loaded.Add(texture);
        TexturesLoaded++;
        TextureBytes += bytes;
        return true;
    }

    /// <summary>Waits for a picture being decoded while this frame's waiting time lasts; false when it ran out.</summary>
    bool waitWithinBudget(Task task)
    {
        if (wholeFrames)
        {
            task.Wait();
            return true;
        }
        double left = PictureWaitMs - (Stopwatch.GetTimestamp() - frameStart) * 1000.0 / Stopwatch.Frequency;
        return left > 0 && task.Wait(TimeSpan.FromMilliseconds(left));
    }

    /// <summary>
    /// A picture file being read on a worker thread: decoded, with its smaller copies (mipmaps: the
    /// art is drawn at half its file size, so they keep it smooth when scaled down), ready to go to
    /// the graphics card in one upload.
    /// </summary>
    sealed class Decoding
    {
        public readonly Task<Image> task;

        /// <summary>Size of the picture in its file, in pixels; set by the worker before the task ends.</summary>
        public int fileWidth = 1, fileHeight = 1;

        public Decoding(string file, bool half) => task = Task.Run(() => decode(file, half));

        Image decode(string file, bool half)
        {
            var image = RL.LoadImage(file);
            if (!RL.IsImageValid(image)) return image;
            fileWidth = image.Width;
            fileHeight = image.Height;
            var (w, h) = HalfSize(image.Width, image.Height, half);
            // The same filter as the smaller copies, so the 1× picture is the 2× one's first copy.
            if (w != image.Width || h != image.Height) RL.ImageResize(ref image, w, h);
            RL.ImageMipmaps(ref image);
            return image;
        }
    }

    /// <summary>The size a picture of <paramref name="width"/> × <paramref name="height"/> file pixels is sent up at (halved when <paramref name="half"/>, never below 1).</summary>
    public static (int width, int height) HalfSize(int width, int height, bool half)
        => half ? (Math.Max(1, width / 2), Math.Max(1, height / 2)) : (width, height);

    /// <summary>Bytes of a picture of <paramref name="bytesPerPixel"/> with <paramref name="mipmaps"/> levels (the picture itself is the first), each half the one before.</summary>
    public static long ImageBytes(int width, int height, int mipmaps, int bytesPerPixel)
    {
        long bytes = 0;
        for (int i = 0; i < Math.Max(1, mipmaps); i++)
        {
            bytes += (long)bytesPerPixel * width * height;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return bytes;
    }

    /// <summary>An engine colour (0–1 floats) as 8-bit channels.</summary>
    public static RColor ToRaylib(Color c) => new(channel(c.r), channel(c.g), channel(c.b), channel(c.a));

    static byte channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var t in loaded)
        {
            if (t.handle is Loaded l) RL.UnloadTexture(l.texture);
            t.handle = null;
        }
        loaded.Clear();
        TextureBytes = 0;
        if (Texture.whiteTexture.handle is Loaded) Texture.whiteTexture.handle = null;
        RL.UnloadTexture(white);
        RL.UnloadRenderTexture(canvas);
        RL.UnloadRenderTexture(shown);
        fonts?.Dispose();
        fonts = null;
        batch?.Dispose();
        batch = null;
        IsReady = false;
    }
}
