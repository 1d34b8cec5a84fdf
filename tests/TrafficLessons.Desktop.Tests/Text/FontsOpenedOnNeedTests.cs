/*
 * Tests which font faces get opened, and how faces are read from font files. Ship links system
 * fonts into a temporary folder, BundledFonts.From lists what is there, and a FontChooser over
 * that list opens faces as characters ask for them, which OpenedCount reveals. FontFileFaces.Read
 * is also tested directly, with real fonts and with broken bytes. xUnit builds a new instance for
 * each test case, so no case sees another's folder.
 */
using HarfBuzzSharp;
using TrafficLessons.Desktop.Text;

namespace TrafficLessons.Desktop.Tests.Text;

/// <summary>
/// The shipped fonts are opened for the scripts the texts use, not all at once: a CJK collection
/// (20 MB, ten faces) costs nothing until a Chinese, Japanese or Korean text needs it.
/// </summary>
public sealed class FontsOpenedOnNeedTests : IDisposable
{
    private const string Latin = "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf";
    private const string Cjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";
    private const string Arabic = "/usr/share/fonts/truetype/noto/NotoSansArabic-Bold.ttf";

    private readonly string _folder = Directory.CreateTempSubdirectory("trafficlessons-fonts-").FullName;

    /// <summary>
    /// Removes the links along with the folder; the system fonts they point to stay.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Fails, rather than skips, when a font is not installed.
    /// </summary>
    private BundledFonts Ship(params string[] fonts)
    {
        foreach (var font in fonts)
        {
            Assert.True(File.Exists(font), $"{font} is needed for this test (apt-get install fonts-noto-core fonts-noto-cjk)");
            File.CreateSymbolicLink(Path.Combine(_folder, Path.GetFileName(font)), font);
        }
        return BundledFonts.From(_folder);
    }

    [Fact]
    public void A_latin_text_opens_the_latin_face_only_and_a_japanese_one_then_opens_its_own()
    {
        var shipped = Ship(Latin, Cjk, Arabic);
        // Must be read before the first Choose, which opens a face.
        Assert.Equal(0, shipped.OpenedCount);
        Assert.True(shipped.Count >= 12, $"{shipped.Count} faces listed"); // one Latin, one Arabic, ten CJK

        using var fonts = new FontChooser(bundled: shipped);
        Assert.True(shipped.Holds(fonts.Choose('A', Script.Latin, null)));
        Assert.Equal(1, shipped.OpenedCount);

        // The same chooser goes on, so the count adds up: 1 Latin + 1 Japanese = 2. Opening all
        // ten faces of the collection would give 11.
        var japanese = fonts.Choose('日', Script.Han, "ja");
        Assert.True(shipped.Holds(japanese));
        Assert.Equal("Noto Sans CJK JP", japanese!.FamilyName);
        Assert.Equal(2, shipped.OpenedCount);
    }

    [Theory]
    [InlineData(Latin, "Noto Sans", 700)]
    [InlineData(Arabic, "Noto Sans Arabic", 700)]
    [InlineData(Cjk, "Noto Sans CJK JP", 700)]
    [InlineData(Cjk, "Noto Sans CJK KR", 700)]
    [InlineData(Cjk, "Noto Sans CJK SC", 700)]
    public void A_files_faces_are_known_by_family_and_weight_from_its_own_tables(string font, string family, int weight)
    {
        Assert.True(File.Exists(font), $"{font} is needed for this test (apt-get install fonts-noto-core fonts-noto-cjk)");
        var faces = FontFileFaces.Read(font);
        Assert.NotNull(faces);
        // Single fails on two matches as well as on none, so a family must belong to exactly one
        // face of the file.
        var face = Assert.Single(faces!, f => f.Families.Contains(family));
        Assert.Equal(weight, face.Weight);
        // Skia opens the file at the index found, which proves that the index leads to the named
        // face and not to a neighbour in the collection.
        using var opened = SkiaSharp.SKTypeface.FromFile(font, face.Index);
        Assert.Equal(family, opened.FamilyName);
    }

    [Theory]
    [InlineData(new byte[] { 0, 1, 0, 0, 9, 9, 9 })]
    [InlineData(new byte[] { 0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF })] // a collection of four billion faces
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0x6E, 0x61, 0x6D, 0x65, 0, 0, 0, 0, 0x7F, 0xFF, 0xFF, 0xFF, 0, 0, 0, 9 })] // a name table far past the end
    public void A_file_whose_tables_cannot_be_read_gives_no_faces(byte[] content)
    {
        var path = Path.Combine(_folder, "broken.ttf");
        File.WriteAllBytes(path, content);
        Assert.Null(FontFileFaces.Read(path));
        // The folder scan meets the same file and must count no face instead of throwing.
        Assert.Equal(0, BundledFonts.From(_folder).Count);
    }
}
