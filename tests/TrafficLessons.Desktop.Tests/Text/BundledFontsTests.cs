/*
 * Checks that FontChooser prefers faces loaded by BundledFonts from a folder over those of the
 * system, and falls back to the system when the folder offers nothing usable. Each test fills its
 * own temporary folder before calling BundledFonts.From, then asks Holds or Count where the faces
 * came from.
 */
using HarfBuzzSharp;
using TrafficLessons.Desktop.Text;

namespace TrafficLessons.Desktop.Tests.Text;

/// <summary>The fonts a published build carries beside the game are the ones its texts are drawn with.</summary>
public sealed class BundledFontsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each row gets an empty folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("trafficlessons-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf", "A", "Latin", null)]
    [InlineData("/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf", "Ж", "Cyrillic", null)]
    [InlineData("/usr/share/fonts/truetype/noto/NotoSansDevanagari-Bold.ttf", "क", "Devanagari", "hi")]
    [InlineData("/usr/share/fonts/truetype/noto/NotoSansArabic-Bold.ttf", "ب", "Arabic", "ar")]
    [InlineData("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", "日", "Han", "ja")]
    [InlineData("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", "中", "Han", "zh-CN")]
    [InlineData("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", "한", "Hangul", "ko")]
    public void A_shipped_face_draws_its_script_before_the_systems(string font, string character, string script, string? language)
    {
        Assert.True(File.Exists(font), $"{font} is needed for this test (apt-get install fonts-noto-core fonts-noto-cjk)");
        // A link puts just this one font in the folder without copying it. The recursive delete in
        // Dispose removes the link, not the installed font.
        File.CreateSymbolicLink(Path.Combine(_folder, Path.GetFileName(font)), font);
        var shipped = BundledFonts.From(_folder);
        using var fonts = new FontChooser(bundled: shipped);

        var chosen = fonts.Choose(char.ConvertToUtf32(character, 0), ScriptOf(script), language);

        Assert.True(shipped.Holds(chosen), $"{character} was drawn with {chosen?.FamilyName ?? "nothing"} from the system");
    }

    [Fact]
    public void Files_that_are_not_fonts_are_skipped_and_the_system_serves()
    {
        File.WriteAllBytes(Path.Combine(_folder, "broken.ttf"), new byte[] { 0, 1, 0, 0, 9, 9, 9 });
        File.WriteAllText(Path.Combine(_folder, "README.txt"), "Noto fonts");
        var shipped = BundledFonts.From(_folder);
        using var fonts = new FontChooser(bundled: shipped);

        Assert.Equal(0, shipped.Count);
        Assert.True(fonts.HasLatinFont);
        // A default typeface must still exist, and it has to come from the system because the
        // folder yielded none.
        Assert.False(shipped.Holds(fonts.DefaultTypeface));
    }

    [Fact]
    public void Without_the_folder_there_are_none()
    {
        Assert.Equal(0, BundledFonts.From(Path.Combine(_folder, "missing")).Count);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows give the script by name. Names without an
    /// arm of their own become Hangul, so a row for a new script needs a new arm here.
    /// </summary>
    private static Script ScriptOf(string name) => name switch
    {
        "Latin" => Script.Latin,
        "Cyrillic" => Script.Cyrillic,
        "Devanagari" => Script.Devanagari,
        "Arabic" => Script.Arabic,
        "Han" => Script.Han,
        _ => Script.Hangul,
    };
}
