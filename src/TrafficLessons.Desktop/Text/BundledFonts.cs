using SkiaSharp;

namespace TrafficLessons.Desktop.Text;

/// <summary>
/// The fonts shipped with the game, in the "fonts" folder beside it (the published builds carry one
/// face for each script the game speaks, so a machine without them still shows every language). A
/// family found here is used before the system's of the same name. A file that is not a font is
/// skipped; without the folder (a build run from the sources) there are none and the system's serve.
/// </summary>
public sealed class BundledFonts
{
    /// <summary>Faces read from one collection file at most (a CJK collection holds about ten).</summary>
    private const int MostFacesPerFile = 32;

    private static readonly Lazy<BundledFonts> BesideGame = new(() => From(Path.Combine(AppContext.BaseDirectory, "fonts")));

    private readonly List<SKTypeface> _faces;

    private BundledFonts(List<SKTypeface> faces) => _faces = faces;

    /// <summary>The fonts beside the game, read once per process.</summary>
    public static BundledFonts Shipped => BesideGame.Value;

    public static BundledFonts None { get; } = new(new List<SKTypeface>());

    public int Count => _faces.Count;

    public static BundledFonts From(string folder)
    {
        var faces = new List<SKTypeface>();
        if (!Directory.Exists(folder)) return new BundledFonts(faces);
        foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            if (!IsFontFile(file)) continue;
            for (int index = 0; index < MostFacesPerFile; index++)
            {
                var face = SKTypeface.FromFile(file, index);
                if (face is null) break;
                faces.Add(face);
            }
        }
        return new BundledFonts(faces);
    }

    /// <summary>The shipped face of exactly that family and about that weight, or null.</summary>
    public SKTypeface? Family(string family, SKFontStyle style)
    {
        foreach (var face in _faces)
            if (string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase) && Math.Abs(face.FontWeight - style.Weight) <= 100) return face;
        return null;
    }

    public bool Holds(SKTypeface? typeface) => typeface is not null && _faces.Contains(typeface);

    private static bool IsFontFile(string file) =>
        Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc" or ".otc";
}
