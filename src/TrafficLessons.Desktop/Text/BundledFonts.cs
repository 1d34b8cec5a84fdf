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

    /// <summary>Faces opened (those of files the name reader could not read are opened at once).</summary>
    private readonly List<SKTypeface> _faces;
    /// <summary>Faces known by their family from their file's tables, opened the first time that family is asked for.</summary>
    private readonly List<Listed> _listed;
    private readonly object _gate = new();

    private sealed class Listed(string file, FontFileFaces.Face face)
    {
        public string File { get; } = file;
        public FontFileFaces.Face Face { get; } = face;
        public bool Tried { get; set; }
    }

    private BundledFonts(List<SKTypeface> faces, List<Listed> listed)
    {
        _faces = faces;
        _listed = listed;
    }

    /// <summary>The fonts beside the game, read once per process.</summary>
    public static BundledFonts Shipped => BesideGame.Value;

    public static BundledFonts None { get; } = new(new List<SKTypeface>(), new List<Listed>());

    /// <summary>The faces found: opened or known from their files' tables.</summary>
    public int Count
    {
        get { lock (_gate) return _faces.Count + _listed.Count(l => !l.Tried); }
    }

    /// <summary>The faces opened so far: only those of the scripts that texts have needed.</summary>
    internal int OpenedCount
    {
        get { lock (_gate) return _faces.Count; }
    }

    /// <summary>
    /// The fonts of a folder. Their faces are listed from their files' own tables and each is opened
    /// only when its family is first asked for, so the scripts the game does not show cost no memory
    /// (a CJK collection is 20 MB).
    /// </summary>
    public static BundledFonts From(string folder)
    {
        var faces = new List<SKTypeface>();
        var listed = new List<Listed>();
        if (!Directory.Exists(folder)) return new BundledFonts(faces, listed);
        foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            if (!IsFontFile(file)) continue;
            if (FontFileFaces.Read(file) is { } known)
            {
                foreach (var face in known) listed.Add(new Listed(file, face));
                continue;
            }
            for (int index = 0; index < MostFacesPerFile; index++)
            {
                var face = SKTypeface.FromFile(file, index);
                if (face is null) break;
                faces.Add(face);
            }
        }
        return new BundledFonts(faces, listed);
    }

    /// <summary>The shipped face of exactly that family and about that weight, or null.</summary>
    public SKTypeface? Family(string family, SKFontStyle style)
    {
        lock (_gate)
        {
            foreach (var face in _faces)
                if (IsFamily(face, family, style)) return face;
            foreach (var listed in _listed)
            {
                if (listed.Tried || Math.Abs(listed.Face.Weight - style.Weight) > 100
                    || !listed.Face.Families.Contains(family, StringComparer.OrdinalIgnoreCase)) continue;
                listed.Tried = true;
                var face = SKTypeface.FromFile(listed.File, listed.Face.Index);
                if (face is null) continue;
                _faces.Add(face);
                if (IsFamily(face, family, style)) return face;
            }
            return null;
        }
    }

    private static bool IsFamily(SKTypeface face, string family, SKFontStyle style) =>
        string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase) && Math.Abs(face.FontWeight - style.Weight) <= 100;

    public bool Holds(SKTypeface? typeface)
    {
        if (typeface is null) return false;
        lock (_gate) return _faces.Contains(typeface);
    }

    private static bool IsFontFile(string file) =>
        Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc" or ".otc";
}
