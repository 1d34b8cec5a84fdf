using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Content;

/// <summary>
/// The voice prompts as clips by name ("pt1" … "coped3", "ptped6" … "coped8"). Each is an Ogg Vorbis file next to the
/// program, read for its length (from its framing, <see cref="OggVorbisLength"/>) the first time a lesson asks for it.
/// </summary>
public static class VoiceClips
{
    /// <summary>A source for spoken prompts on the object: it follows the voice volume.</summary>
    public static AudioSource PromptSource(GameObject obj) => obj.Add<AudioSource>(s => s.Category = SoundCategory.Voice);

    /// <summary>Where the prompts are installed: content/voice under the program's folder.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content", "voice");

    public static string PathFor(string key, string directory) => Path.Combine(directory, key + ".ogg");

    /// <summary>The 144 prompts of the lesson text table and those of the walking lessons after the footbridge.</summary>
    public static IEnumerable<string> AllKeys =>
        VoicePrompts.All.Select(p => p.Key).Concat(WalkingLessonTexts.Prompts.Select(p => p.Key));

    /// <summary>
    /// Registers a maker for every prompt key. A file that is missing or cannot be decoded gives no clip
    /// and one line in the library's log; the lesson then runs without its spoken instruction.
    /// </summary>
    public static void Register(AssetLibrary library, string? directory = null)
    {
        var folder = directory ?? DefaultDirectory;
        foreach (var key in AllKeys)
            library.AddClip(key, () => Load(key, PathFor(key, folder), library.Log));
    }

    /// <summary>The clip for one prompt file, or null (with a log line) when it is missing or unreadable.</summary>
    public static AudioClip? Load(string key, string path, ErrorLog? log)
    {
        if (!File.Exists(path))
        {
            log?.Error($"voice prompt \"{key}\" is missing: {path}");
            return null;
        }
        try
        {
            if (OggVorbisLength.Seconds(path) is not double seconds)
            {
                log?.Error($"voice prompt \"{key}\" cannot be read (not an Ogg Vorbis file): {path}");
                return null;
            }
            var length = (float)seconds;
            if (!(length > 0f))
            {
                log?.Error($"voice prompt \"{key}\" is empty: {path}");
                return null;
            }
            return AudioClip.FromFile(key, path, length);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Error($"voice prompt \"{key}\" cannot be read ({error.Message}): {path}");
            return null;
        }
    }
}
