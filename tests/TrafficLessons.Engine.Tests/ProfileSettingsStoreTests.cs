/*
 * Checks how several children share one settings file: the first child's keys stand under their
 * plain names, those of children 2 to 4 under a prefix such as "p2.", and shared keys once without
 * any. Most tests lay the profile store over a store in memory and look at both, to see the plain
 * name and the stored one. The last two use a real file in a folder of their own, one to see which
 * keys survive when it grows too long, the other to see what a killed writer leaves behind.
 */
using System.Diagnostics;
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

public sealed class ProfileSettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tl-profiles-" + Guid.NewGuid().ToString("N"));

    public ProfileSettingsStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, "settings.json");

    /// <summary>
    /// Asked with the plain name of a key, before any prefix; a key it accepts is stored once and
    /// read by every child.
    /// </summary>
    private static bool Shared(string key) => key is "volumevoz" or "perfil2";

    /// <summary>
    /// Returns the store underneath as well, so a test can write through the profiles and see the
    /// stored names, or set up stored names directly.
    /// </summary>
    private static (MemorySettingsStore File, ProfileSettingsStore Profiles) Make(params (string Key, int Value)[] keys)
    {
        var file = new MemorySettingsStore(keys.Select(k => KeyValuePair.Create(k.Key, k.Value)));
        return (file, new ProfileSettingsStore(file, Shared));
    }

    [Theory]
    [InlineData(1, "fase3", "fase3")]
    [InlineData(2, "fase3", "p2.fase3")]
    [InlineData(4, "estrelasfase3", "p4.estrelasfase3")]
    [InlineData(2, "volumevoz", "volumevoz")]
    [InlineData(3, "perfil2", "perfil2")]
    public void Each_profile_writes_its_own_keys_and_the_shared_ones_once(int profile, string key, string inFile)
    {
        var (file, profiles) = Make();
        profiles.Select(profile);
        profiles.SetInt(key, 7);
        Assert.Equal(new[] { KeyValuePair.Create(inFile, 7) }, file.Snapshot());
        Assert.Equal(7, profiles.GetInt(key));
        Assert.True(profiles.TryGetInt(key, out int read) && read == 7);
        // The other children must not see the value: a missing key reads as 0, and TryGetInt tells
        // that apart from a stored 0. Only a shared key gives 7 to them all.
        foreach (int other in new[] { 1, 2, 3, 4 }.Where(p => p != profile))
        {
            profiles.Select(other);
            Assert.Equal(Shared(key) ? 7 : 0, profiles.GetInt(key));
            Assert.Equal(Shared(key), profiles.TryGetInt(key, out _));
        }
        profiles.Select(profile);
        // Removal has to find the same stored name as the write did, or the file would not end up
        // empty.
        profiles.Remove(key);
        Assert.Empty(file.Snapshot());
    }

    [Fact]
    public void A_snapshot_shows_the_current_childs_keys_and_the_shared_ones_by_their_own_names()
    {
        var (_, profiles) = Make(("fase1", 2), ("lingua", 5), ("volumevoz", 40), ("p2.fase1", 1), ("p2.lingua", 3), ("p3.carro", 2),
            // a shared key under a prefix is read by no one, and never shadows the family's
            ("p2.volumevoz", 90),
            // not a profile's prefix: the first child's keys, as a game before profiles would read them
            ("p5.fase1", 1), ("p1.fase1", 1), ("p2", 4), ("px.fase1", 1));
        // The first child gets every key without a prefix from "p2." to "p4.", so "p2" with no dot
        // and "p5.fase1" count as its own. The stray "p2.volumevoz" shows up neither here nor for
        // the second child.
        Assert.Equal(new[] { "fase1=2", "lingua=5", "p1.fase1=1", "p2=4", "p5.fase1=1", "px.fase1=1", "volumevoz=40" }, Show(profiles.Snapshot()));
        profiles.Select(2);
        Assert.Equal(new[] { "fase1=1", "lingua=3", "volumevoz=40" }, Show(profiles.Snapshot()));
        Assert.Equal(40, profiles.GetInt("volumevoz"));
        Assert.Equal(new[] { "carro=2", "volumevoz=40" }, Show(profiles.SnapshotOf(3)));
        Assert.Equal(new[] { "volumevoz=40" }, Show(profiles.SnapshotOf(4)));
    }

    private static string[] Show(IReadOnlyList<KeyValuePair<string, int>> keys) => keys.Select(k => $"{k.Key}={k.Value}").ToArray();

    [Fact]
    public void A_view_of_a_child_reads_and_forgets_that_child_only_whoever_plays()
    {
        var (file, profiles) = Make(("fase1", 2), ("p3.fase1", 1), ("p3.tentativasfase1", 4), ("volumevoz", 40));
        // The view stays on child 3 while the first child remains the current one, so fase2 is
        // written as p3.fase2 and the current child still reads 0.
        var third = profiles.ViewOf(3);
        Assert.Equal(1, third.GetInt("fase1"));
        third.SetInt("fase2", 1);
        Assert.Equal(1, file.GetInt("p3.fase2"));
        Assert.Equal(0, profiles.GetInt("fase2"));

        // The removed pairs come back under their plain names, and tentativasfase1 is among them
        // although the predicate turns it down.
        var removed = profiles.RemoveProfile(3, key => key != "tentativasfase1");
        // a later child's keys are all the game's, known today or not
        Assert.Equal(new[] { "fase1=1", "fase2=1", "tentativasfase1=4" }, Show(removed));
        Assert.Equal(new[] { "fase1=2", "volumevoz=40" }, Show(file.Snapshot()));
    }

    [Fact]
    public void Removing_the_first_child_leaves_the_plain_keys_of_other_programs_and_the_family_alone()
    {
        var (file, profiles) = Make(("fase1", 2), ("estrelasfase1", 3), ("outroprograma", 9), ("volumevoz", 40), ("perfil2", 1), ("p2.fase1", 1));
        // Plain keys carry no sign of their owner, so for the first child the predicate decides
        // what goes. It accepts estrelasfase1 and refuses outroprograma; p2.fase1 also contains
        // "fase" but stays, being the second child's.
        var removed = profiles.RemoveProfile(1, key => key.Contains("fase", StringComparison.Ordinal));
        Assert.Equal(new[] { "estrelasfase1=3", "fase1=2" }, Show(removed));
        Assert.Equal(new[] { "outroprograma=9", "p2.fase1=1", "perfil2=1", "volumevoz=40" }, Show(file.Snapshot()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_profile_out_of_range_is_refused(int profile)
    {
        var (_, profiles) = Make();
        Assert.Throws<ArgumentOutOfRangeException>(() => profiles.Select(profile));
        Assert.Throws<ArgumentOutOfRangeException>(() => profiles.ViewOf(profile));
        // A refused number changes nothing: the first child is still current and no choice counts
        // as made.
        Assert.Equal(1, profiles.Current);
        Assert.False(profiles.Chosen);
    }

    [Fact]
    public void Every_childs_keys_are_known_to_the_file_so_a_full_file_drops_only_strangers()
    {
        // The predicate knows plain names only, and "p2.fase1" does not start with "fase". The
        // wrapper makes it answer for the prefixed names too, without which the later children's
        // keys would count as strangers.
        var known = ProfileSettingsStore.KnownInAnyProfile(key => key.StartsWith("fase", StringComparison.Ordinal));
        var log = new ErrorLog { EchoToConsole = false };
        var file = new FileSettingsStore(FilePath, log, known);
        var profiles = new ProfileSettingsStore(file, Shared);
        for (int p = 1; p <= 4; p++)
            for (int lesson = 1; lesson <= 20; lesson++) profiles.ViewOf(p).SetInt("fase" + lesson, p);
        // a stranger's long keys push the file past what a start reads
        for (int i = 0; i < 700; i++) file.SetInt("estranho" + i + new string('x', 80), i);
        // The strangers' names alone come to over 63,000 characters, against 80 short keys for the
        // children. They must be on disk before a second store opens the same path.
        file.Flush();

        var again = new ProfileSettingsStore(new FileSettingsStore(FilePath, log, known), Shared);
        for (int p = 1; p <= 4; p++)
            Assert.All(Enumerable.Range(1, 20), lesson => Assert.Equal(p, again.ViewOf(p).GetInt("fase" + lesson)));
        Assert.DoesNotContain(again.File.Snapshot(), k => k.Key.StartsWith("estranho", StringComparison.Ordinal));
    }

    [Fact]
    public void A_writer_killed_while_adding_or_removing_a_child_leaves_a_whole_file_with_the_child_all_there_or_all_gone()
    {
        // The writer runs as a separate process because it has to be killed in the middle of its
        // work without taking the tests along.
        var writer = Path.Combine(AppContext.BaseDirectory, "TrafficLessons.SettingsWriter.dll");
        Assert.True(File.Exists(writer), "the writer is built next to the tests");
        var random = new Random(11);
        for (int round = 0; round < 8; round++)
        {
            // Each round starts without a file, so nothing from the round before can pass for this
            // writer's work; deleting a missing file does nothing.
            File.Delete(FilePath);
            var start = new ProcessStartInfo("dotnet", new[] { writer, FilePath, "profiles" }) { RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            // The random delay of 5 to 59 ms counts from this line, so the time the runtime takes
            // to start does not use it up.
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            var until = DateTime.UtcNow.AddMilliseconds(random.Next(5, 60));
            while (DateTime.UtcNow < until) Thread.SpinWait(1000);
            // SIGKILL: no chance to finish a write.
            process.Kill();
            // Kill only asks for the end; the file is read once the process is gone and can no
            // longer change it.
            process.WaitForExit();

            var log = new ErrorLog { EchoToConsole = false };
            var store = new FileSettingsStore(FilePath, log);
            // An empty log shows that the store found nothing to complain about in the file it
            // read.
            Assert.Empty(log.Lines);
            // the first child's progress is untouched
            Assert.All(Enumerable.Range(1, 20), lesson => Assert.Equal(2, store.GetInt("fase" + lesson)));
            var second = store.Snapshot().Where(k => k.Key.StartsWith("p2.", StringComparison.Ordinal)).ToArray();
            // The child's mark and its 20 keys must come from the same write: a mark of 3 beside
            // 19 keys, or beside a key worth 2, is a torn file. Without the mark, no "p2." key may
            // be left.
            if (store.TryGetInt("perfil2", out int mark))
                Assert.True(second.Length == 20 && second.All(k => k.Value == mark), $"half a child in the file: perfil2={mark}, {second.Length} keys");
            else
                Assert.Empty(second);
        }
    }
}
