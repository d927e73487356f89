namespace ClawBlocks.Platform;

/// <summary>
/// Drawing of pictures into canvas rectangles for the GUI pass and the retained UI: stretched,
/// fitted, cropped or in nine slices. The game's art has 2 texture pixels per canvas pixel, so a
/// 9-slice border of 20 texture pixels is 10 canvas pixels wide on screen.
/// </summary>
internal static class ImageDrawing
{
    /// <summary>Canvas pixels per texture pixel of the game's art.</summary>
    public const float CanvasPixelsPerTexel = 0.5f;

    /// <summary>Draws the <paramref name="source"/> region of a texture stretched onto <paramref name="dest"/>.</summary>
    public static void Stretched(IRenderBackend backend, Texture texture, Rect source, Rect dest, Color tint)
    {
        if (dest.width <= 0f || dest.height <= 0f || tint.a <= 0f) return;
        if (ReferenceEquals(texture, Texture.whiteTexture))
        {
            backend.FillRect(dest, tint);
            return;
        }
        if (source.width <= 0f || source.height <= 0f) return;
        var m = new Matrix3x2(dest.width / source.width, 0f, 0f, dest.height / source.height, dest.x, dest.y);
        backend.DrawTexture(texture, source, m, tint);
    }

    /// <summary>Draws a picture in nine pieces: corners keep their size, edges stretch one way, the centre both.</summary>
    public static void Sliced(IRenderBackend backend, Texture texture, Rect source, RectOffset border, Rect dest, Color tint)
    {
        if (border.horizontal == 0 && border.vertical == 0)
        {
            Stretched(backend, texture, source, dest, tint);
            return;
        }
        // Borders shrink together when the rectangle is smaller than both of them.
        float l = border.left * CanvasPixelsPerTexel, r = border.right * CanvasPixelsPerTexel;
        float t = border.top * CanvasPixelsPerTexel, b = border.bottom * CanvasPixelsPerTexel;
        float fx = l + r > dest.width && l + r > 0f ? dest.width / (l + r) : 1f;
        float fy = t + b > dest.height && t + b > 0f ? dest.height / (t + b) : 1f;
        l *= fx; r *= fx; t *= fy; b *= fy;

        Span<float> sx = stackalloc float[] { source.x, source.x + border.left, source.xMax - border.right, source.xMax };
        Span<float> sy = stackalloc float[] { source.y, source.y + border.top, source.yMax - border.bottom, source.yMax };
        Span<float> dx = stackalloc float[] { dest.x, dest.x + l, dest.xMax - r, dest.xMax };
        Span<float> dy = stackalloc float[] { dest.y, dest.y + t, dest.yMax - b, dest.yMax };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var src = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dst = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (src.width > 0f && src.height > 0f) Stretched(backend, texture, src, dst, tint);
            }
    }

    /// <summary>Draws a region into a rectangle by a scale mode; <paramref name="aspect"/> &gt; 0 overrides the picture's width / height.</summary>
    public static void Scaled(IRenderBackend backend, Texture texture, Rect source, Rect dest, ScaleMode mode, float aspect, Color tint)
    {
        if (mode == ScaleMode.StretchToFill || ReferenceEquals(texture, Texture.whiteTexture))
        {
            Stretched(backend, texture, source, dest, tint);
            return;
        }
        if (dest.width <= 0f || dest.height <= 0f || source.width <= 0f || source.height <= 0f) return;
        float pictureAspect = aspect > 0f ? aspect : source.width / source.height;
        float destAspect = dest.width / dest.height;
        if (mode == ScaleMode.ScaleToFit)
        {
            Stretched(backend, texture, source, Fit(dest, pictureAspect), tint);
            return;
        }
        // Crop: keep the middle of the picture that has the rectangle's shape.
        var src = source;
        if (pictureAspect > destAspect)
        {
            float w = source.width * destAspect / pictureAspect;
            src = new Rect(source.x + (source.width - w) / 2f, source.y, w, source.height);
        }
        else if (pictureAspect < destAspect)
        {
            float h = source.height * pictureAspect / destAspect;
            src = new Rect(source.x, source.y + (source.height - h) / 2f, source.width, h);
        }
        Stretched(backend, texture, src, dest, tint);
    }

    /// <summary>The largest rectangle of the given width / height centred in <paramref name="area"/>.</summary>
    public static Rect Fit(Rect area, float aspect)
    {
        if (aspect <= 0f || area.height <= 0f) return area;
        if (area.width / area.height > aspect)
        {
            float w = area.height * aspect;
            return new Rect(area.x + (area.width - w) / 2f, area.y, w, area.height);
        }
        float h = area.width / aspect;
        return new Rect(area.x, area.y + (area.height - h) / 2f, area.width, h);
    }

    /// <summary>Places a picture of <paramref name="size"/> in <paramref name="area"/> by alignment, shrunk (never grown) to fit.</summary>
    public static Rect Place(Rect area, Vector2 size, TextAnchor alignment)
    {
        if (size.X <= 0f || size.Y <= 0f) return new Rect(area.x, area.y, 0f, 0f);
        float k = MathF.Min(1f, MathF.Min(area.width / size.X, area.height / size.Y));
        if (k < 0f) k = 0f;
        float w = size.X * k, h = size.Y * k;
        float x = ((int)alignment % 3) switch { 0 => area.x, 1 => area.x + (area.width - w) / 2f, _ => area.xMax - w };
        float y = ((int)alignment / 3) switch { 0 => area.y, 1 => area.y + (area.height - h) / 2f, _ => area.yMax - h };
        return new Rect(x, y, w, h);
    }
}
