/*
 * Checks how LaunchOptionsParser turns a command line into one of three results: options to run
 * with, the help text, or an error with an exit code and a one-line message. Most tests go through
 * the local Parse helper, which supplies the game's scene names and reads scripts from a
 * dictionary, so no disk is touched. The last test leaves the reader out and uses real files.
 * Scripts are read and checked during parsing, so a bad script is reported like any other bad
 * option.
 */
using System.Globalization;
using TrafficLessons.Desktop.App;
using TrafficLessons.Desktop.Options;

namespace TrafficLessons.Desktop.Tests.Options;

public class LaunchOptionsParserTests
{
    /// <summary>
    /// Taken from the game itself, so the scene rows below also depend on its real names and on the
    /// order in which they are listed.
    /// </summary>
    private static readonly IReadOnlyCollection<string> Scenes = GameFactory.SceneNames();

    private static readonly Dictionary<string, string> Files = new()
    {
        ["good.txt"] = "# start the lesson\n0.5 click btcomecar\n1 press btandar   # hold drive\n3.25 release btandar\n",
        ["bad-action.txt"] = "0.5 click btcomecar\n1 push btandar\n",
        ["bad-time.txt"] = "soon click btcomecar\n",
        ["short.txt"] = "\n\n2 click\n",
    };

    /// <summary>
    /// A name missing from Files throws as a real read would, and the parser has to turn that
    /// exception into its "cannot read the script" message.
    /// </summary>
    private static LaunchParseResult Parse(params string[] args) =>
        LaunchOptionsParser.Parse(args, Scenes, path => Files.TryGetValue(path, out var text) ? text : throw new FileNotFoundException($"Could not find file '{path}'."));

    [Fact]
    public void No_options_open_the_game_in_a_window_with_a_random_seed()
    {
        var parsed = Parse();
        Assert.Equal(LaunchParseKind.Run, parsed.Kind);
        // Comparing with a fresh LaunchOptions shows that parsing no arguments leaves the defaults
        // as they are.
        Assert.Equal(new LaunchOptions(), parsed.Options);
        // A null seed leaves the choice open, while a headless run has a fixed one.
        Assert.Null(parsed.Options!.EffectiveSeed);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // --headless is left out because it cannot be combined with --screenshot or --window-size.
        // The seed is negative on purpose: "-7" starts with a dash but must be read as a value,
        // not as an option.
        var parsed = Parse("--scene", "fase3", "--settings", "/tmp/s.json", "--language", "pt-BR", "--seed", "-7",
            "--fixed-dt", "0.0166667", "--frames", "120", "--seconds", "2.5", "--script", "good.txt",
            "--report", "out/r.json", "--screenshot", "shot.png", "--window-size", "800x600");
        Assert.Equal(LaunchParseKind.Run, parsed.Kind);
        var o = parsed.Options!;
        Assert.Equal("fase3", o.Scene);
        Assert.Equal("/tmp/s.json", o.SettingsPath);
        Assert.Equal("pt-BR", o.Language);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(-7, o.EffectiveSeed);
        Assert.False(o.Headless);
        Assert.Equal(0.0166667f, o.FixedFrameTime);
        Assert.Equal(120, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal("good.txt", o.ScriptPath);
        // good.txt has four lines, but the first is only a comment, so three events remain. The
        // remark after "press btandar" must be cut off too.
        Assert.Equal(3, o.CreateScript()!.Events.Count);
        Assert.Equal("out/r.json", o.ReportPath);
        Assert.Equal("shot.png", o.ScreenshotPath);
        Assert.Equal((800, 600), o.WindowSize);
    }

    /// <summary>
    /// Each row has to end with scene fase3 and headless off. An option's value may follow a space,
    /// "=" or ":", and true or false may be in either case.
    /// </summary>
    [Theory]
    [InlineData("--scene=fase3")]
    [InlineData("--scene:fase3")]
    [InlineData("--scene", "fase3", "--headless", "false")]
    [InlineData("--headless=FALSE", "--scene", "fase3")]
    public void A_value_may_be_attached_to_its_option_and_a_switch_may_say_true_or_false(params string[] args)
    {
        var parsed = Parse(args);
        Assert.Equal(LaunchParseKind.Run, parsed.Kind);
        Assert.Equal("fase3", parsed.Options!.Scene);
        Assert.False(parsed.Options.Headless);
        Assert.True(Parse("--headless", "true").Options!.Headless);
        Assert.True(Parse("--headless=true").Options!.Headless);
    }

    /// <summary>
    /// A fixed seed makes runs without a window repeatable, and an explicit --seed still comes
    /// first.
    /// </summary>
    [Fact]
    public void A_headless_run_gets_a_fixed_seed_unless_one_is_given()
    {
        Assert.Equal(LaunchOptions.HeadlessSeed, Parse("--headless").Options!.EffectiveSeed);
        Assert.Equal(42, Parse("--headless", "--seed", "42").Options!.EffectiveSeed);
    }

    [Fact]
    public void Numbers_are_read_the_same_whatever_the_users_language()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so a parser that followed the current culture would
        // read "0.5" wrongly and accept "0,5".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(0.5, Parse("--seconds", "0.5").Options!.Seconds);
            Assert.Equal(LaunchParseKind.Error, Parse("--seconds", "0,5").Kind);
        }
        finally
        {
            // Restored even when an assertion fails, so the changed culture does not leak into
            // whatever runs next.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Help wins over other mistakes: the third row names an unknown scene before --help and still
    /// gets the help text with exit code 0.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--scene", "nope", "--help")]
    public void Help_lists_every_option_and_exits_zero(params string[] args)
    {
        var parsed = Parse(args);
        Assert.Equal(LaunchParseKind.Help, parsed.Kind);
        Assert.Equal(ExitCodes.Ok, parsed.ExitCode);
        foreach (var option in new[] { "--scene", "--settings", "--language", "--seed", "--headless", "--fixed-dt", "--frames", "--seconds", "--script", "--report", "--screenshot", "--window-size", "--help" })
            Assert.Contains(option, parsed.Message);
    }

    /// <summary>
    /// The expected fragment comes first because the params array must be last. Some rows test
    /// limits: 99999999999 overflows a 32-bit integer, 1e400 is beyond the range of a double, and
    /// 5184001 is one frame over the limit that applies without --fixed-dt. With a step of 0.0001
    /// the frame limit is 8640000, so it depends on that option. Repeats are noticed across
    /// spellings, as in "--scene menu" with "--scene=fase1", and option and scene names are
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("unknown option \"--fast\"", "--fast")]
    [InlineData("unexpected argument \"fase3\"", "fase3")]
    [InlineData("--seed needs a whole number, not \"abc\"", "--seed", "abc")]
    [InlineData("--seed needs a whole number, not \"1.5\"", "--seed", "1.5")]
    [InlineData("--seed needs a whole number, not \"99999999999\"", "--seed", "99999999999")]
    [InlineData("--frames needs a whole number, not \"ten\"", "--frames", "ten")]
    [InlineData("--frames must be at least 1, not 0", "--frames", "0")]
    [InlineData("--frames must be at least 1, not -3", "--frames", "-3")]
    [InlineData("--seconds needs a number of seconds", "--seconds", "x")]
    [InlineData("--seconds must be more than 0", "--seconds", "0")]
    [InlineData("--seconds needs a number of seconds", "--seconds", "Infinity")]
    [InlineData("--fixed-dt must be at least 0.0001", "--fixed-dt", "0")]
    [InlineData("--fixed-dt must be at least 0.0001", "--fixed-dt", "-0.01")]
    [InlineData("--fixed-dt must be at least 0.0001 and at most 0.333", "--fixed-dt", "1")]
    [InlineData("--fixed-dt must be at least 0.0001", "--fixed-dt", "1e-9")]
    [InlineData("--seconds must be at most 86400 (a day)", "--seconds", "1e9")]
    [InlineData("--frames must be at most 8640000", "--fixed-dt", "0.0001", "--frames", "2000000000")]
    [InlineData("--frames must be at most 5184000", "--frames", "5184001")]
    [InlineData("unknown option \"--\\u001b[2J\"", "--\u001b[2J")]
    [InlineData("--language needs a language code", "--language", "de\nDE")]
    [InlineData("--window-size needs WIDTHxHEIGHT in pixels, at least 640x360", "--window-size", "100x100")]
    [InlineData("--window-size needs WIDTHxHEIGHT", "--window-size", "wide")]
    [InlineData("--window-size needs WIDTHxHEIGHT", "--window-size", "800x-600")]
    [InlineData("--window-size needs a window", "--headless", "--window-size", "800x600")]
    [InlineData("--fixed-dt needs a number of seconds", "--fixed-dt", "NaN")]
    [InlineData("--fixed-dt needs a number of seconds", "--fixed-dt", "1e400")]
    [InlineData("--fixed-dt needs a number of seconds", "--fixed-dt", "-Infinity")]
    [InlineData("unknown scene \"fase21\"; the scenes are: inicio, menu, fase1", "--scene", "fase21")]
    [InlineData("unknown scene \"Menu\"", "--scene", "Menu")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "x.png")]
    [InlineData("--language needs a language code", "--language", "pt BR")]
    [InlineData("--report needs a file name", "--report", " ")]
    [InlineData("cannot read the script \"missing.txt\": Could not find file", "--script", "missing.txt")]
    [InlineData("script \"bad-action.txt\", line 2: \"push\" is not press, release or click", "--script", "bad-action.txt")]
    [InlineData("script \"bad-time.txt\", line 1: \"soon\" is not a number of seconds", "--script", "bad-time.txt")]
    [InlineData("script \"short.txt\", line 3: expected", "--script", "short.txt")]
    [InlineData("--seed needs a value (N)", "--seed")]
    [InlineData("--settings needs a value (PATH)", "--settings", "--headless")]
    [InlineData("--scene is given more than once", "--scene", "menu", "--scene=fase1")]
    [InlineData("--headless takes no value but true or false, not \"yes\"", "--headless=yes")]
    [InlineData("unexpected argument \"maybe\"", "--headless", "maybe")]
    [InlineData("unknown option \"--Scene\"", "--Scene", "menu")]
    public void A_bad_command_line_gives_one_clear_line_and_exit_code_2(string expected, params string[] args)
    {
        var parsed = Parse(args);
        Assert.Equal(LaunchParseKind.Error, parsed.Kind);
        Assert.Equal(ExitCodes.Usage, parsed.ExitCode);
        Assert.Contains(expected, parsed.Message);
        // This matters most for input that holds a line break itself, such as "de\nDE", which must
        // not split the message in two.
        Assert.DoesNotContain('\n', parsed.Message);
        // No half-filled options come back with an error, so a caller has to check Kind before
        // reading them.
        Assert.Null(parsed.Options);
    }

    [Fact]
    public void The_real_file_system_is_read_by_default()
    {
        // The Guid keeps runs at the same time from sharing a file in the temporary folder.
        var path = Path.Combine(Path.GetTempPath(), $"tl-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "0.25 click btcomecar\n");
        try
        {
            // Without a third argument the parser uses its own file reader, which the other tests
            // replace.
            var parsed = LaunchOptionsParser.Parse(new[] { "--script", path }, Scenes);
            Assert.Equal(0.25, parsed.Options!.CreateScript()!.Events[0].Seconds);
            // The folder exists but cannot be read as a script, and that too must become an error
            // result, not an exception.
            var folder = LaunchOptionsParser.Parse(new[] { "--script", Path.GetTempPath() }, Scenes);
            Assert.Equal(LaunchParseKind.Error, folder.Kind);
            Assert.StartsWith("cannot read the script", folder.Message);
        }
        finally
        {
            // Deletes the script even when an assertion above fails.
            File.Delete(path);
        }
    }
}
