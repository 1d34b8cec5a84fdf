using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Chooses how texts become pixels: the text layer, and raylib's small Latin font in its place when the
/// text layer's native libraries cannot be loaded on this machine (one log line, the game goes on).
/// </summary>
internal sealed class TextRasterizers : ITextRasterizer
{
    private readonly ErrorLog _log;
    private ITextRasterizer? _shaped;
    private RaylibFontRasterizer? _fallback;

    private TextRasterizers(ErrorLog log, ITextRasterizer? shaped)
    {
        _log = log;
        _shaped = shaped;
    }

    public static ITextRasterizer Create(ErrorLog log)
    {
        try
        {
            return new TextRasterizers(log, new ShapedTextRasterizer(log));
        }
        catch (Exception e) when (IsMissingNativeLibrary(e))
        {
            log.Error($"text shaping is not available ({e.GetBaseException().Message}); texts use the plain built-in font");
            return new TextRasterizers(log, null);
        }
    }

    public TextPixels Rasterize(in TextKey key)
    {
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
        }
        return (_fallback ??= new RaylibFontRasterizer()).Rasterize(key);
    }

    private static bool IsMissingNativeLibrary(Exception e) =>
        e.GetBaseException() is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException
        || e is TypeInitializationException;

    public void Dispose()
    {
        _shaped?.Dispose();
        _fallback?.Dispose();
    }
}
