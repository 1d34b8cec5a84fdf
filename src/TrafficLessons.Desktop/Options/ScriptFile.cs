using System.Text;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Options;

/// <summary>Reads an input script: a regular file of text, far shorter than any device or pipe could feed.</summary>
public static class ScriptFile
{
    public const int MaximumBytes = 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The script's text; an <see cref="IOException"/> that says why when it cannot be one.</summary>
    public static string Read(string path)
    {
        var outcome = BoundedFile.TryRead(path, MaximumBytes, out var bytes, out var problem);
        if (outcome != ReadOutcome.Read) throw new IOException(problem);
        try
        {
            var text = StrictUtf8.GetString(bytes);
            return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            throw new IOException("it is not UTF-8 text");
        }
    }
}
