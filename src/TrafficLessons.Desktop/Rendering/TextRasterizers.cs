using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Chooses how texts become pixels: the text layer, and raylib's small Latin font in its place when the
/// text layer's native libraries cannot be loaded, when the machine has no fonts at all, or for a text
/// the text layer fails on (one log line, the game goes on and its texts still show).
/// </summary>
internal sealed class TextRasterizers : ITextRasterizer
{
    /// <summary>What to install on Debian or Ubuntu for every script the game speaks.</summary>
    public const string InstallFonts = "apt-get install fonts-noto-core fonts-noto-cjk fonts-dejavu-core";

    private readonly ErrorLog _log;
    private readonly Dictionary<TextKey, TextPixels> _paintedAhead = new();
    private ITextRasterizer? _shaped;
    private RaylibFontRasterizer? _fallback;
    private bool _failureLogged;

    private TextRasterizers(ErrorLog log, ITextRasterizer? shaped)
    {
        _log = log;
        _shaped = shaped;
    }

    /// <summary>
    /// Paints a text with the text layer alone and throws the picture away, so its fonts are open
    /// before the first frame. Safe off the frame loop, unlike the built-in font, which needs the window.
    /// </summary>
    public void WarmUp(in TextKey key)
    {
        try { _shaped?.Rasterize(key); }
        catch (Exception e) when (e is not OutOfMemoryException) { /* the frame loop meets and reports it */ }
    }

    /// <summary>
    /// Paints a text now, off the frame loop, and keeps the picture for the one <see cref="Rasterize"/>
    /// that asks for it (see <see cref="FirstFrameTexts"/>). A text the text layer cannot paint is left
    /// to the frame loop, which reports it.
    /// </summary>
    public void PaintAhead(in TextKey key)
    {
        if (_shaped is null || _paintedAhead.ContainsKey(key)) return;
        try { _paintedAhead[key] = _shaped.Rasterize(key); }
        catch (Exception e) when (e is not OutOfMemoryException) { }
    }

    /// <summary>Pictures painted ahead and not asked for yet.</summary>
    internal int PaintedAheadCount => _paintedAhead.Count;

    /// <summary>Drops the pictures painted ahead that nothing has asked for (the scene they were painted for is gone).</summary>
    public void ForgetPaintedAhead() => _paintedAhead.Clear();

    public static TextRasterizers Create(ErrorLog log)
    {
        try
        {
            var shaped = new ShapedTextRasterizer(log);
            if (shaped.HasFonts) return new TextRasterizers(log, shaped);
            shaped.Dispose();
            log.Error($"text: no fonts were found on this machine; texts use the window library's built-in font (Latin letters and digits only); to show every language install fonts: {InstallFonts}");
            return new TextRasterizers(log, null);
        }
        catch (Exception e) when (IsMissingNativeLibrary(e))
        {
            log.Error($"text shaping is not available ({e.GetBaseException().Message}); texts use the plain built-in font");
            return new TextRasterizers(log, null);
        }
    }

    public TextPixels Rasterize(in TextKey key)
    {
        if (_paintedAhead.Remove(key, out var painted)) return painted;
        if (_shaped is not null)
        {
            try
            {
                return _shaped.Rasterize(key);
            }
            catch (Exception e) when (IsMissingNativeLibrary(e))
            {
                _log.Error($"text shaping is not available ({e.GetBaseException().Message}); texts use the plain built-in font");
                _shaped.Dispose();
                _shaped = null;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // This text only: the next one tries the text layer again.
                if (!_failureLogged) _log.Error($"text: \"{Printable.Shorten(key.Text, 40)}\" could not be shaped ({e.GetType().Name}: {Printable.Shorten(e.Message, 80)}); it and any other such text use the built-in font");
                _failureLogged = true;
            }
        }
        return (_fallback ??= new RaylibFontRasterizer()).Rasterize(key);
    }

    /// <summary>
    /// Measures with the text layer alone, off the frame loop (see <see cref="FirstFrameTexts"/>); null
    /// where the text layer is not used or fails on this text.
    /// </summary>
    public (int Width, int Height)? MeasureAhead(in TextKey key)
    {
        if (_shaped is null) return null;
        try { return _shaped.MeasureBlock(key); }
        catch (Exception e) when (e is not OutOfMemoryException) { return null; }
    }

    /// <summary>Measures with the text layer, or with the built-in font where the text layer is not used.</summary>
    public (int Width, int Height) MeasureBlock(in TextKey key)
    {
        if (_shaped is not null)
        {
            try { return _shaped.MeasureBlock(key); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Painting the text reports why and turns to the built-in font; this measure follows it.
            }
        }
        return Rasterize(key).Block;
    }

    private static bool IsMissingNativeLibrary(Exception e) =>
        e.GetBaseException() is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException
        || e is TypeInitializationException;

    public void Dispose()
    {
        _paintedAhead.Clear();
        _shaped?.Dispose();
        _fallback?.Dispose();
    }
}
