using System.Text;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Menu;

/// <summary>
/// What the game writes as progress, played for real: a reset forgets all of it as on a new
/// installation, and a settings file with no room left never costs a win.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ProgressKeysTests : IDisposable
{
    private const float CarHalfLength = 16f;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tl-progress-" + Guid.NewGuid().ToString("N"));

    public ProgressKeysTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The first lesson won the way a careful child wins it, the drive button pressed where the hand points.</summary>
    private static void WinFirstLesson(LessonDriver d)
    {
        d.ClickStart();
        foreach (var checkpoint in CarefulRoute.Of("fase1"))
        {
            float line = RoadView.LineAt(d.World, checkpoint.Line);
            Assert.True(d.DriveUpTo(line, CarHalfLength), $"the car should reach {checkpoint}");
            d.Wait(checkpoint.AtLeast);
            Assert.True(d.RunUntil(() => checkpoint.MayGo(d, line) || d.Over, 30), $"the way past {checkpoint} should clear");
        }
        d.Hold();
        Assert.True(d.RunUntil(() => d.Over, 30), "the car should reach the goal");
        d.Release();
        d.Host.Run(2);
        Assert.True(d.Won, "a careful run of the first lesson is won");
    }

    private static (string, int)[] Pairs(IEnumerable<KeyValuePair<string, int>> stored) => stored.Select(p => (p.Key, p.Value)).ToArray();

    [Fact]
    public void Every_key_a_played_lesson_writes_is_known_and_a_reset_forgets_all_progress_as_a_new_installation()
    {
        var d = LessonDriver.Open("fase1", 5, LessonDriver.SixtyFrames, ("carro", 3), ("musicafundo", 1), ("primeira", 1), ("primeiraped", 1), ("fase1", 1), ("faseped1", 1));
        WinFirstLesson(d);
        var played = d.Settings.Snapshot();
        foreach (var key in new[] { "fase2", "estrelasfase1", "tentativasfase1", "vitoriasfase1", "tocoufase1" })
            Assert.True(d.Settings.GetInt(key) > 0, $"the win writes {key}");
        Assert.All(played, p => Assert.True(ProgressKeys.IsKnown(p.Key), $"\"{p.Key}\" is written by the game but unknown to it"));

        var family = new[] { ("carro", 3), ("lingua", 5), ("musicafundo", 1) };
        var game = MenuGame.Open("menu", new MemorySettingsStore(played.Append(KeyValuePair.Create("outraapp", 9))));
        game.Host.Step();
        var page = game.Object("pais").Get<ParentPage>()!;
        Assert.True(game.Host.Press("btpais"));
        game.Host.RunSeconds(3.1);
        game.Host.Release("btpais");
        game.Host.Step();
        Assert.True(page.IsOpen);
        Assert.True(game.Host.ClickNow("btapagar"));
        Assert.True(game.Host.ClickNow("btconfirmarapagar"));
        game.Host.Run(3);

        // the same as a new installation with the family's choices, whose menu has opened once
        var fresh = MenuGame.Open(family);
        fresh.Host.Run(3);
        Assert.Equal(Pairs(fresh.Stored().Append(KeyValuePair.Create("outraapp", 9)).OrderBy(p => p.Key, StringComparer.Ordinal)), Pairs(game.Stored()));

        // and the next child sees the pointing hand again
        var next = LessonDriver.Open("fase1", new MemorySettingsStore(game.Stored()));
        next.ClickStart();
        next.Host.Run(2);
        Assert.True(next.World.FindIncludingInactive("interface")!.Get<TrafficLessons.Game.Lessons.Hints.HandHint>()!.Showing);
    }

    [Fact]
    public void A_win_when_the_settings_file_is_nearly_full_is_still_there_at_the_next_start()
    {
        string path = Path.Combine(_folder, "settings.json");
        var text = new StringBuilder("{\"lingua\":1,\"primeira\":1,\"primeiraped\":1,\"fase1\":1,\"faseped1\":1,\"volumevoz\":40,\"textogrande\":1,\"maoinglesa\":1");
        for (int i = 0; text.Length < FileSettingsStore.MaximumFileBytes - 30; i++) text.Append($",\"deoutroprograma{i:D5}\":{i}");
        text.Append('}');
        File.WriteAllText(path, text.ToString());

        var log = new ErrorLog { EchoToConsole = false };
        // the store the game makes for its own file
        var settings = new FileSettingsStore(path, log, ProgressKeys.IsKnown);
        WinFirstLesson(LessonDriver.Open("fase1", settings));
        settings.Flush(closing: true);

        Assert.Contains(log.Lines, l => l.Contains("dropped", StringComparison.Ordinal));
        var reread = new ErrorLog { EchoToConsole = false };
        var next = new FileSettingsStore(path, reread, ProgressKeys.IsKnown);
        Assert.Empty(reread.Lines);
        Assert.Equal(2, next.GetInt("fase1"));
        Assert.Equal(1, next.GetInt("fase2"));
        Assert.Equal(1, next.GetInt("vitoriasfase1"));
        Assert.Equal(1, next.GetInt("lingua"));
        // the parents' choices are the game's own too, never dropped to make room
        Assert.Equal(40, next.GetInt("volumevoz"));
        Assert.Equal(1, next.GetInt("textogrande"));
        Assert.Equal(1, next.GetInt("maoinglesa"));
        Assert.All(next.Snapshot(), p => Assert.True(ProgressKeys.IsKnown(p.Key), $"\"{p.Key}\" should have made room"));
    }
}
