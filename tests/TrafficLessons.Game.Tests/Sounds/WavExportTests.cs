using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Sounds;

namespace TrafficLessons.Game.Tests.Sounds;

/// <summary>
/// Writes every clip as a WAV file in a folder of this user's own under the temp folder
/// (trafficlessons-sounds-&lt;user&gt;), to listen to them or check levels with `sox file.wav -n stat`;
/// nothing is committed. One folder per user, so a second user's run is not refused the first one's folder.
/// </summary>
public class WavExportTests
{
    [Fact]
    public void Every_clip_is_written_as_a_playable_wav_file()
    {
        var library = new AssetLibrary();
        SoundKit.Register(library);
        string folder = Path.Combine(Path.GetTempPath(), "trafficlessons-sounds-" + Environment.UserName);
        Directory.CreateDirectory(folder);

        foreach (string name in SoundKit.Names)
        {
            var clip = library.Clip(name)!;
            string path = Path.Combine(folder, name + ".wav");
            WavFile.Write(path, clip.Samples!, clip.SampleRate);

            using var reader = new BinaryReader(File.OpenRead(path));
            Assert.Equal("RIFF"u8.ToArray(), reader.ReadBytes(4));
            Assert.Equal(reader.BaseStream.Length - 8, reader.ReadInt32());
            reader.BaseStream.Position = 24;
            Assert.Equal(SoundKit.SampleRate, reader.ReadInt32());
            reader.BaseStream.Position = 40;
            Assert.Equal(clip.Samples!.Length * 2, reader.ReadInt32());
        }
    }
}
