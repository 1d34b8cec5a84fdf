/*
 * Starts the real game as a child process in a real window and judges it from outside, by exit
 * code, error output, screenshot and JSON report. RunGame does every launch: it skips the test
 * without a display, can start the game through another program, lets a callback act on the
 * running game and kills it if it hangs. VisibleColours tells a drawn picture from a flat one.
 * Each test keeps its settings, reports and pictures in a temporary folder of its own, so runs
 * leave the player's settings alone.
 */
using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;
using TrafficLessons.Desktop.Options;

namespace TrafficLessons.Desktop.Tests.App;

/// <summary>The real executable in a real window, on the test display or a virtual screen.</summary>
public class WindowRunTests : IClassFixture<VirtualScreen>
{
    private readonly VirtualScreen _screen;

    public WindowRunTests(VirtualScreen screen) => _screen = screen;

    private (int Code, string Out, string Err) RunGame(params string[] args) => RunGame(args, null);

    /// <param name="whileRunning">Done to the running game (its process given) before waiting for its end.</param>
    /// <param name="environment">Variables set for the game.</param>
    /// <param name="launcher">A program (and its arguments) that the game is started through.</param>
    private (int Code, string Out, string Err) RunGame(string[] args, Action<Process>? whileRunning, IReadOnlyDictionary<string, string>? environment = null,
        IReadOnlyList<string>? launcher = null)
    {
        // The skip is raised as an exception from in here, so tests that call RunGame have to be
        // skippable ones.
        Skip.If(_screen.Display is null, _screen.Unavailable);
        var app = Path.Combine(AppContext.BaseDirectory, "TrafficLessons.dll");
        // Without a launcher the command is dotnet, the dll and the arguments. With one, its
        // program and arguments come first and dotnet follows as a further argument, as in:
        // unshare -m sh script pipe dotnet TrafficLessons.dll --scene menu.
        var start = new ProcessStartInfo(launcher?[0] ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in launcher?.Skip(1) ?? Array.Empty<string>()) start.ArgumentList.Add(a);
        if (launcher is not null) start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(app);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = _screen.Display;
        // Applied after DISPLAY, so a caller's variable of the same name would win.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are read from the start, because a game that fills an unread pipe would
        // block and never end.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        try
        {
            whileRunning?.Invoke(process);
        }
        catch
        {
            // A failed check in the callback would otherwise leave the game running, as some runs
            // have no frame limit. The whole process tree goes, and the rethrow keeps the first
            // failure as the test's result.
            process.Kill(entireProcessTree: true);
            throw;
        }
        // A guard against a hung window, not a measure of speed.
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not finish its frames");
        }
        process.WaitForExit();
        // Each Result waits for its stream to close, so the texts are complete.
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Colours that each cover at least half a percent of the picture.</summary>
    private static int VisibleColours(SKBitmap bitmap)
    {
        var counts = new Dictionary<uint, int>();
        foreach (var pixel in bitmap.Pixels)
        {
            // Alpha is masked out, so only red, green and blue tell colours apart.
            uint key = (uint)pixel & 0xFFFFFF;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // For 1280 x 720 the limit is 921600 / 200 = 4608 pixels. The few blended pixels along an
        // edge stay below it, so a count above 1 means at least two real areas of colour.
        return counts.Values.Count(c => c >= bitmap.Width * bitmap.Height / 200);
    }

    [SkippableFact]
    public void The_window_draws_frames_and_the_screenshot_is_not_blank()
    {
        using var temp = new TempFolder();
        // A folder that does not exist yet and a name that does not end in .png: it is still a PNG there.
        var shot = Path.Combine(temp.Path, "shots", "last frame.img");
        var (code, _, err) = RunGame("--frames", "120", "--screenshot", shot, "--settings", temp.File("settings.json"));
        Assert.True(code == ExitCodes.Ok, err);
        Assert.True(File.Exists(shot), "no screenshot: " + err);
        // The start of the PNG signature proves the format from the content, as the file's name
        // says nothing about it.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(shot)[..4]);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.True(bitmap.Width >= 640 && bitmap.Height >= 360, $"{bitmap.Width} x {bitmap.Height}");
        Assert.True(VisibleColours(bitmap) > 1, "the screenshot is one flat colour");
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(shot)!, ".*")); // no temporary file left
    }

    [SkippableFact]
    public void The_title_card_and_a_lesson_look_different()
    {
        using var temp = new TempFolder();
        var title = temp.File("title.png");
        var lesson = temp.File("lesson.png");
        // The two runs get separate settings files, so nothing the first one saves can change what
        // the second one shows.
        var first = RunGame("--frames", "30", "--screenshot", title, "--settings", temp.File("s1.json"));
        Assert.True(first.Code == ExitCodes.Ok, first.Err);
        var second = RunGame("--scene", "fase1", "--frames", "30", "--screenshot", lesson, "--settings", temp.File("s2.json"));
        Assert.True(second.Code == ExitCodes.Ok, second.Err);
        using var a = SKBitmap.Decode(title);
        using var b = SKBitmap.Decode(lesson);
        Assert.True(VisibleColours(b) > 1, "the lesson screenshot is one flat colour");
        Assert.NotEqual(a.Pixels, b.Pixels);
    }

    [SkippableFact]
    public void A_script_drives_the_window_and_the_report_is_written_at_exit()
    {
        using var temp = new TempFolder();
        // The first click starts the lesson. The press at second 1 is there to be missed, which
        // the report must tell.
        var script = temp.Write("start.txt", "0.5 click btcomecar\n1 press btfreiar\n");
        var report = temp.File("report.json");
        var (code, _, err) = RunGame("--scene", "fase1", "--fixed-dt", "0.0166667", "--frames", "90", "--script", script,
            "--report", report, "--settings", temp.File("settings.json"));
        Assert.True(code == ExitCodes.Ok, err);
        var json = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal(90, json.GetProperty("frames").GetInt64());
        // 90 frames of 0.0166667 seconds make 1.500003, which is 1.5 to three decimals.
        Assert.Equal(1.5, json.GetProperty("time").GetDouble(), 3);
        // The title text is gone from the report, which shows that the click on btcomecar worked.
        Assert.DoesNotContain(json.GetProperty("texts").EnumerateArray(), t => t.GetProperty("name").GetString() == "titulo");
        // A missed step is listed with its time, action and target, and it does not change the
        // exit code.
        Assert.Equal(new[] { "1 press btfreiar" }, json.GetProperty("missed").EnumerateArray().Select(m => m.GetString()));
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_is_a_failure_with_the_reason()
    {
        using var temp = new TempFolder();
        // An ordinary file stands where a folder is needed. This fails for root too, whom missing
        // write permission would not stop.
        var blocker = temp.Write("file", "not a folder");
        var (code, _, err) = RunGame("--frames", "5", "--screenshot", Path.Combine(blocker, "x.png"), "--settings", temp.File("s.json"));
        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains("cannot write the screenshot", err);
    }

    [SkippableFact]
    public void A_screenshot_never_replaces_what_is_no_regular_file()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "named pipes are made on Linux");
        using var temp = new TempFolder();
        var pipe = temp.File("shot.png");
        // Opening a pipe for writing blocks until someone reads it, and nobody does here. A game
        // that simply opened the path would hang until the time limit.
        using (var mkfifo = Process.Start("mkfifo", new[] { pipe })) mkfifo.WaitForExit();
        var (code, _, err) = RunGame("--frames", "5", "--screenshot", pipe, "--settings", temp.File("s.json"));
        Assert.True(code == ExitCodes.Failure, err);
        Assert.Contains("cannot write the screenshot", err);
        Assert.Contains("not a regular file", err);
        // The path must still be a pipe afterwards: moving a finished picture over it would have
        // turned it into a regular file.
        using (var stat = Process.Start(new ProcessStartInfo("stat", new[] { "-c", "%F", pipe }) { RedirectStandardOutput = true })!)
            Assert.Equal("fifo", stat.StandardOutput.ReadToEnd().Trim());
        // The refused screenshot must leave no hidden temporary file behind either.
        Assert.Empty(Directory.GetFiles(temp.Path, ".*"));
    }

    /// <summary>
    /// xdotool takes the window away as a window manager does: "windowclose" destroys the window (a
    /// forced close), "windowkill" cuts the game's connection to the display (a forced kill). Either
    /// is an orderly end: exit code 0, the settings and the report written. Once the game has run its
    /// first frame (its settings file is written then), or at once, while the window may still be made.
    /// </summary>
    [SkippableTheory]
    [InlineData("windowclose", true)]
    [InlineData("windowkill", true)]
    [InlineData("windowclose", false)]
    [InlineData("windowkill", false)]
    public void A_window_taken_away_from_outside_closes_in_order_with_settings_and_report(string how, bool afterTheFirstFrame)
    {
        var xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        Skip.If(xdotool is null, "closing the window from outside needs xdotool (apt-get install xdotool)");
        using var temp = new TempFolder();
        var report = temp.File("report.json");
        var settings = temp.File("settings.json");
        // The watcher is running before the game starts, so the moment the settings file appears
        // cannot slip by.
        using var settingsWritten = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(temp.Path) { IncludeSubdirectories = false };
        // Other files in the folder raise events too, so only the exact settings path counts.
        // Renamed is heard as well as Created, for a file that is written under another name and
        // then moved into place.
        void Seen(string path) { if (path == settings) settingsWritten.Set(); }
        watcher.Created += (_, e) => Seen(e.FullPath);
        watcher.Renamed += (_, e) => Seen(e.FullPath);
        watcher.EnableRaisingEvents = true;
        // No --frames is given, so the game runs until its window is taken away, or until
        // RunGame's time limit.
        var (code, _, err) = RunGame(new[] { "--scene", "menu", "--report", report, "--settings", settings }, game =>
        {
            if (afterTheFirstFrame && !File.Exists(settings))
                Assert.True(settingsWritten.Wait(120_000), "the game never wrote its settings");
            // With --sync the search waits until a window matches, so it can start before there is
            // one. With --all both the process id and the name must match, which keeps other
            // windows on a shared display out of it. The last argument is what is done to the
            // window found.
            var close = new ProcessStartInfo(xdotool!, new[] { "search", "--sync", "--all", "--onlyvisible", "--pid", game.Id.ToString(), "--name", "Traffic Lessons", how })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            close.Environment["DISPLAY"] = _screen.Display;
            using var closer = Process.Start(close)!;
            // Read in the background so that xdotool cannot block on a full pipe, and kept to
            // explain a failure.
            var said = closer.StandardError.ReadToEndAsync();
            Assert.True(closer.WaitForExit(120_000), "the game's window never showed");
            Assert.True(closer.ExitCode == 0, said.Result);
        });
        Assert.True(code == ExitCodes.Ok, err);
        // Only the game's own lines: nothing from the X library, the sound library or raylib.
        Assert.All(err.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.Matches("^(sound|text|settings|TrafficLessons): ", line));
        var json = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal("menu", json.GetProperty("scene").GetString());
        // A window closed at once may go before any frame has run, so frames and saved settings
        // are only promised in the other case.
        if (afterTheFirstFrame)
        {
            Assert.True(json.GetProperty("frames").GetInt64() >= 1);
            Assert.Equal(1, json.GetProperty("settings").GetProperty("primeira").GetInt32());
            Assert.Contains("\"primeira\":1", File.ReadAllText(settings));
        }
    }

    /// <summary>
    /// Run as root in a private mount namespace: /dev/input there is a fresh folder holding one node named
    /// like an input device that is none; where /dev/input does not exist, /dev itself is covered by a copy
    /// of its entries, so the machine's /dev is never changed.
    /// </summary>
    private const string StrayNodeScript = """
        kind=$1; shift
        set -e
        if [ ! -d /dev/input ]; then
          real=$(mktemp -d)
          mount --rbind /dev "$real"
          mount -t tmpfs -o mode=755 none /dev
          for e in "$real"/* "$real"/.[!.]*; do
            [ -e "$e" ] || [ -L "$e" ] || continue
            n=/dev/$(basename "$e")
            if [ -L "$e" ]; then cp -P "$e" "$n"
            elif [ -d "$e" ]; then mkdir "$n"; mount --rbind "$e" "$n"
            else : > "$n"; mount --bind "$e" "$n"; fi
          done
          mkdir /dev/input
        fi
        mount -t tmpfs none /dev/input
        case $kind in
          pipe) mkfifo /dev/input/event9 ;;
          empty) : > /dev/input/event9 ;;
          garbage) printf 'not an input device\n' > /dev/input/event9 ;;
          folder) mkdir /dev/input/event9 ;;
          null) : > /dev/input/event9; mount --bind /dev/null /dev/input/event9 ;;
          zero) ln -s /dev/zero /dev/input/event9 ;;
        esac
        exec "$@"
        """;

    /// <summary>
    /// Each kind is a branch of the script above. A pipe without a writer blocks a plain open, and
    /// /dev/zero never ends, so these cases can show a hang as well as a crash.
    /// </summary>
    [SkippableTheory]
    [InlineData("pipe")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("folder")]
    [InlineData("null")]
    [InlineData("zero")]
    public void A_stray_node_in_dev_input_does_not_stop_the_window(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "gamepads are looked for in /dev/input on Linux");
        Skip.If(Environment.UserName != "root", "a private /dev/input needs a mount namespace, which only root may make here");
        var unshare = new[] { "/usr/bin/unshare", "/bin/unshare" }.FirstOrDefault(File.Exists);
        Skip.If(unshare is null, "a private /dev/input needs unshare (util-linux)");
        // unshare can be installed and still be refused, in a container for example. Running the
        // harmless "true" through it finds that out first, so the test is skipped and does not
        // fail.
        using (var probe = Process.Start(new ProcessStartInfo(unshare!, new[] { "-m", "true" }) { RedirectStandardError = true })!)
        {
            var said = probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            Skip.If(probe.ExitCode != 0, "this machine allows no private mount namespace: " + said.Trim());
        }
        using var temp = new TempFolder();
        var script = temp.Write("stray-node.sh", StrayNodeScript);
        var shot = temp.File("menu.png");
        // The script takes its kind off the arguments and replaces itself with the rest, the
        // dotnet command. The exit code and output that come back are therefore the game's own.
        var (code, _, err) = RunGame(new[] { "--scene", "menu", "--frames", "20", "--screenshot", shot, "--settings", temp.File("s.json") }, null, null,
            new[] { unshare!, "-m", "sh", script, kind });
        Assert.True(code == ExitCodes.Ok, err);
        Assert.DoesNotContain("FATAL", err);
        // Exactly one line may mention /dev/input, and it must be a gamepads message.
        Assert.Contains("gamepads: ", Assert.Single(err.Split('\n'), l => l.Contains("/dev/input")));
        using var bitmap = SKBitmap.Decode(shot);
        Assert.True(VisibleColours(bitmap) > 1, "the menu's screenshot is one flat colour");
    }

    [SkippableFact]
    public void Without_any_font_the_texts_still_show_and_one_line_says_what_to_install()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "fonts are found through fontconfig on Linux");
        using var temp = new TempFolder();
        // fontconfig is pointed at an empty folder and a cache of its own, so the fonts installed
        // on the machine are not found.
        Directory.CreateDirectory(temp.File("no-fonts"));
        var config = temp.Write("fonts.conf", $"""
            <?xml version="1.0"?>
            <fontconfig><dir>{temp.File("no-fonts")}</dir><cachedir>{temp.File("cache")}</cachedir></fontconfig>
            """);
        var shot = temp.File("start panel.png");
        var (code, _, err) = RunGame(new[] { "--scene", "fase1", "--frames", "20", "--screenshot", shot, "--settings", temp.File("s.json") }, null,
            new Dictionary<string, string> { ["FONTCONFIG_FILE"] = config });
        Assert.True(code == ExitCodes.Ok, err);
        // Single fails on none and on several, so the hint has to come once and not once per text.
        var fontLines = err.Split('\n').Where(l => l.Contains("font")).ToArray();
        Assert.Contains("apt-get install fonts-noto-core", Assert.Single(fontLines));
        Assert.DoesNotContain("could not be drawn", err);

        // The start panel's title and instruction: dark and coloured letters on its plain card.
        using var bitmap = SKBitmap.Decode(shot);
        int w = bitmap.Width, h = bitmap.Height;
        // The reference colour is taken from the middle of the card at 62 percent of the height,
        // below the text area measured next, which ends at 55 percent.
        var card = bitmap.GetPixel(w / 2, (int)(h * 0.62));
        int ink = 0, all = 0;
        // Looks at every second pixel in both directions, a quarter of the area. At 1280 x 720
        // that is x from 281 up to 998 and y from 144 up to 396.
        for (int y = (int)(h * 0.2); y < (int)(h * 0.55); y += 2)
        for (int x = (int)(w * 0.22); x < (int)(w * 0.78); x += 2)
        {
            var p = bitmap.GetPixel(x, y);
            all++;
            // The differences of the three channels are added, 765 at most. A sum above 150 leaves
            // out slight shading and counts clear letters.
            if (Math.Abs(p.Red - card.Red) + Math.Abs(p.Green - card.Green) + Math.Abs(p.Blue - card.Blue) > 150) ink++;
        }
        // Letters are thin, so a little over 1 percent of the pixels is enough; an empty card
        // would give about none.
        Assert.True(ink > all / 100, $"{ink} of {all} pixels of the start panel's text area differ from its card");
    }

    /// <summary>The menu's waiting panels are cream cards; the bands a 16:9 canvas leaves in these windows must show none of them.</summary>
    [SkippableTheory]
    [InlineData(800, 600)]
    [InlineData(1600, 600)]
    public void In_a_window_of_another_shape_no_waiting_panel_shows_and_the_corner_buttons_sit_in_the_corners(int width, int height)
    {
        using var temp = new TempFolder();
        var menu = temp.File("menu.png");
        var size = $"{width}x{height}";
        var first = RunGame("--scene", "menu", "--frames", "20", "--window-size", size, "--screenshot", menu, "--settings", temp.File("s1.json"));
        Assert.True(first.Code == ExitCodes.Ok, first.Err);
        using (var bitmap = SKBitmap.Decode(menu))
        {
            Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
            var card = new SKColor(0xFF, 0xF6, 0xDE);
            // Picks the sides where a 16:9 canvas leaves room. For 1600 x 600, 14400 > 9600, so
            // the canvas is about 1067 wide with some 266 free on each side, and the outer 200 are
            // checked. For 800 x 600 it is 450 high, leaving 75 above and below, exactly the
            // eighth that is checked.
            bool Band(int x, int y) => width * 9 > height * 16
                ? x < width / 8 || x >= width - width / 8
                : y < height / 8 || y >= height - height / 8;
            int cream = 0;
            for (int y = 0; y < height; y += 2)
            for (int x = 0; x < width; x += 2)
            {
                if (!Band(x, y)) continue;
                var p = bitmap.GetPixel(x, y);
                // A total difference under 12 accepts only the card's own cream with slight
                // rounding, not other light colours of the menu.
                if (Math.Abs(p.Red - card.Red) + Math.Abs(p.Green - card.Green) + Math.Abs(p.Blue - card.Blue) < 12) cream++;
            }
            Assert.True(cream == 0, $"{cream} pixels of a waiting panel show in the window's outer bands");
        }

        var lesson = temp.File("lesson.png");
        var second = RunGame("--scene", "fase1", "--frames", "20", "--window-size", size, "--screenshot", lesson, "--settings", temp.File("s2.json"));
        Assert.True(second.Code == ExitCodes.Ok, second.Err);
        using (var bitmap = SKBitmap.Decode(lesson))
        {
            // The yellow horn button in the bottom-left corner and the green drive button in the bottom-right one,
            // looked at below their pictograms: each as far from the window's corner as it is from the canvas's.
            float scale = Math.Min(width / 1920f, height / 1080f);
            // The offsets are in units of the 1920 x 1080 canvas and shrink with it. At 800 x 600
            // the scale is about 0.417, so the horn is read at (83, 567) and the drive button at
            // (709, 571).
            var horn = bitmap.GetPixel((int)(200 * scale), height - (int)(80 * scale));
            var drive = bitmap.GetPixel(width - (int)(220 * scale), height - (int)(70 * scale));
            // The channels are compared with each other and not with fixed values, so shading on a
            // button does not matter as long as its hue is right.
            Assert.True(horn.Red > horn.Blue + 60 && horn.Green > horn.Blue + 30, $"not the horn's yellow in the corner: {horn}");
            Assert.True(drive.Green > drive.Red + 30 && drive.Green > drive.Blue + 30, $"not the drive button's green in the corner: {drive}");
        }
    }
}
