/*
 * Checks that the prompt keys of VoicePrompts and WalkingLessonTexts lead to real speech files,
 * and that an absent or damaged file costs a clip and a log line instead of an exception. Most
 * tests register the clips in a fresh AssetLibrary and then ask it for them by key. Installed
 * files are also decoded with NVorbis, so length and loudness are measured independently of the
 * clip object. The failure tests use temporary folders that are deleted even when an assertion
 * throws.
 */
using NVorbis;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Tests.Localisation;

public class VoiceClipsTests
{
    public static TheoryData<string> Keys()
    {
        // Each key becomes its own test case, so a bad recording is reported by its key.
        var keys = new TheoryData<string>();
        foreach (var prompt in VoicePrompts.All) keys.Add(prompt.Key);
        foreach (var prompt in WalkingLessonTexts.Prompts) keys.Add(prompt.Key);
        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_prompt_is_an_installed_clip_of_speech(string key)
    {
        var log = new ErrorLog { EchoToConsole = false };
        var library = new AssetLibrary { Log = log };
        VoiceClips.Register(library);

        var clip = library.Clip(key);

        Assert.NotNull(clip);
        Assert.Equal(key, clip.Name);
        Assert.True(clip.Length > 0.5f, $"{key} lasts {clip.Length} s");
        Assert.Equal(VoiceClips.PathFor(key, VoiceClips.DefaultDirectory), clip.FilePath);
        // A failed load leaves a line here, so an empty log confirms that the clip came through
        // without a complaint.
        Assert.Empty(log.Lines);

        using var reader = new VorbisReader(clip.FilePath!);
        Assert.Equal(1, reader.Channels);
        // The 3 is a number of decimals: both lengths must agree to about a millisecond.
        Assert.Equal(clip.Length, (float)reader.TotalTime.TotalSeconds, 3);
        // With one channel, asserted above, SampleRate floats hold one second of sound.
        var samples = new float[reader.SampleRate];
        float loudest = 0;
        int read;
        while ((read = reader.ReadSamples(samples, 0, samples.Length)) > 0)
        {
            // Only the first read entries are new; a short last read leaves old samples behind
            // them.
            for (int i = 0; i < read; i++) loudest = Math.Max(loudest, Math.Abs(samples[i]));
        }
        Assert.True(loudest > 0.1f, $"{key} is silent (peak {loudest})");
    }

    [Fact]
    public void Every_prompt_key_is_registered()
    {
        var library = new AssetLibrary();
        VoiceClips.Register(library);
        Assert.Equal(
            VoicePrompts.All.Select(p => p.Key).Concat(WalkingLessonTexts.Prompts.Select(p => p.Key)).OrderBy(k => k, StringComparer.Ordinal),
            library.ClipNames.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void A_missing_file_gives_no_clip_and_one_log_line()
    {
        var folder = Directory.CreateTempSubdirectory("voice-missing").FullName;
        try
        {
            var log = new ErrorLog { EchoToConsole = false };
            var library = new AssetLibrary { Log = log };
            VoiceClips.Register(library, folder);

            // Asked for twice on purpose: both calls give null, yet the single log line below
            // shows that the failure is reported once and not per request.
            Assert.Null(library.Clip("pt1"));
            Assert.Null(library.Clip("pt1"));

            var line = Assert.Single(log.Lines);
            Assert.Contains("\"pt1\"", line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The cases are an empty file, eight bytes without the Ogg marker, and a file that begins with
    /// "OggS" but ends inside the page header.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 2, 0, 0 })]
    public void A_file_that_is_not_a_clip_gives_no_clip_and_a_log_line(byte[] content)
    {
        var folder = Directory.CreateTempSubdirectory("voice-broken").FullName;
        try
        {
            var path = VoiceClips.PathFor("en2", folder);
            File.WriteAllBytes(path, content);
            var log = new ErrorLog { EchoToConsole = false };

            Assert.Null(VoiceClips.Load("en2", path, log));
            Assert.Contains("\"en2\"", Assert.Single(log.Lines));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
