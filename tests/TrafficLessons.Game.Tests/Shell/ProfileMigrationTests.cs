using System.Text.Json;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Shell;
using Xunit.Abstractions;

namespace TrafficLessons.Game.Tests.Shell;

/// <summary>A settings file from before profiles is the first child's, key for key, and stays readable by a game that knows no profiles.</summary>
[Collection(GameCollection.Name)]
public sealed class ProfileMigrationTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tl-migration-" + Guid.NewGuid().ToString("N"));

    private readonly ITestOutputHelper _output;

    public ProfileMigrationTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, "settings.json");

    public static TheoryData<string> OldFiles() => new()
    {
        "fresh",
        "mid-progress",
        "every lesson done",
        "hostile values",
    };

    /// <summary>What the file held before this version: the keys of a game of one progress.</summary>
    private static Dictionary<string, int> Old(string kind)
    {
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        if (kind == "fresh") return keys;
        keys["primeira"] = 1;
        keys["primeiraped"] = 1;
        keys["lingua"] = 4;
        keys["carro"] = 3;
        keys["musicafundo"] = 1;
        var lessons = LessonCatalogue.All;
        int done = kind == "mid-progress" ? 7 : lessons.Count;
        for (int i = 0; i < lessons.Count; i++)
        {
            var lesson = lessons[i];
            if (i < done)
            {
                keys[lesson.Key] = 2;
                keys["estrelas" + lesson.Key] = 1 + i % 3;
                keys["tentativas" + lesson.Key] = 3 + i;
                keys["vitorias" + lesson.Key] = 1 + i % 2;
                keys["segundos" + lesson.Key] = 60 * (i + 1);
            }
            else if (i == done) keys[lesson.Key] = 1;
        }
        if (kind == "hostile values")
        {
            keys["estrelasfase2"] = int.MaxValue;
            keys["tentativasfase3"] = int.MinValue;
            keys["segundosfase4"] = -1;
            keys["lingua"] = 999;
            // keys the game does not know, left by something else, and ones that look like a profile's
            keys["outroprograma"] = 12;
            keys["p9.fase1"] = 2;
            keys["perfil"] = -3;
        }
        return keys;
    }

    private Dictionary<string, int> OnDisk() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(FilePath)) ?? new Dictionary<string, int>();

    private World Run(int? profile)
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            SettingsPath = FilePath,
            StartScene = SceneNames.Menu,
            Profile = profile,
            Log = new ErrorLog { EchoToConsole = false },
        });
        new HeadlessHost(world, 1f / 60f).RunSeconds(1);
        world.Settings.Flush(closing: true);
        return world;
    }

    [Theory]
    [MemberData(nameof(OldFiles))]
    public void An_old_file_is_the_first_childs_every_key_kept_and_a_second_child_adds_only_keys_of_its_own(string kind)
    {
        var old = Old(kind);
        if (old.Count > 0) File.WriteAllText(FilePath, JsonSerializer.Serialize(old));

        // the first start of this version reads the file as the first child's, as it is
        var first = Run(profile: null);
        foreach (var (key, value) in old)
            Assert.True(first.Settings.TryGetInt(key, out int read) && read == value, $"{kind}: the first child reads {key} as {value}");
        if (old.Count > 0)
            Assert.Equal(old.OrderBy(k => k.Key, StringComparer.Ordinal), OnDisk().Where(k => old.ContainsKey(k.Key)).OrderBy(k => k.Key, StringComparer.Ordinal));
        var afterFirst = OnDisk();
        Assert.Equal(old, afterFirst.Where(k => old.ContainsKey(k.Key)).ToDictionary(k => k.Key, k => k.Value));

        // a second child plays: what it writes is its own, and the first child's keys stay where a game without profiles reads them
        var second = Run(profile: 2);
        Assert.Equal(2, ProfileChoice.Store(second.Settings)!.Current);
        var afterSecond = OnDisk();
        foreach (var (key, value) in afterFirst)
            Assert.True(afterSecond.TryGetValue(key, out int kept) && kept == value, $"{kind}: {key} kept as {value}");
        foreach (var key in afterSecond.Keys.Except(afterFirst.Keys))
            Assert.True(key == "perfil2" || key.StartsWith("p2.", StringComparison.Ordinal), $"{kind}: the second child wrote {key}");
        Assert.NotEqual(ProfileRoster.Absent, afterSecond["perfil2"]);

        // and an older game, knowing nothing of profiles, reads the first child's progress as before
        var older = new FileSettingsStore(FilePath, new ErrorLog { EchoToConsole = false });
        foreach (var (key, value) in afterFirst) Assert.Equal(value, older.GetInt(key));
    }

    [Fact]
    public void Four_children_with_every_lesson_done_and_every_key_at_its_longest_fit_in_a_file_a_start_reads()
    {
        var log = new ErrorLog { EchoToConsole = false };
        var file = new FileSettingsStore(FilePath, log);
        var profiles = new ProfileSettingsStore(file, ProfileRoster.IsShared);
        var everyKey = AllGameKeys();
        for (int p = 1; p <= ProfileSettingsStore.MaximumProfiles; p++)
        {
            ProfileRoster.AddAt(file, p);
            var child = profiles.ViewOf(p);
            foreach (var key in everyKey) child.SetInt(key, int.MinValue);
            // every lesson lost in every way there is
            foreach (var lesson in LessonCatalogue.All)
                foreach (var cause in LessonLosses.Causes) LessonLosses.Count(child, lesson, cause);
            foreach (var (key, _) in child.Snapshot()) child.SetInt(key, int.MinValue);
        }
        file.Flush(closing: true);
        long bytes = new FileInfo(FilePath).Length;
        _output.WriteLine($"four children, every key: {bytes} bytes of {FileSettingsStore.MaximumFileBytes}");
        Assert.True(bytes <= FileSettingsStore.MaximumFileBytes, $"{bytes} bytes");
        var again = new FileSettingsStore(FilePath, log);
        Assert.Empty(log.Lines);
        Assert.Equal(file.Snapshot(), again.Snapshot());
    }

    /// <summary>Every key a child's play can write, taken from the lists the game keeps of them.</summary>
    internal static IReadOnlyList<string> AllGameKeys() =>
        LessonCatalogue.All.SelectMany(ProgressKeys.Of).Where(k => !k.StartsWith(LessonLosses.Prefix, StringComparison.Ordinal))
            .Concat(LessonCatalogue.All.Where(l => l.UnlockKey is not null).Select(l => l.UnlockKey!))
            .Concat(PlayDays.Keys)
            .Concat(ProgressKeys.FamilyChoices)
            .Concat([SettingsKeys.CarLessonsInitialised, SettingsKeys.PedestrianLessonsInitialised, SettingsKeys.TapToMove, SettingsKeys.CalmPace,
                SettingsKeys.ReducedMotion, SettingsKeys.LargeText])
            .Distinct().ToArray();
}
