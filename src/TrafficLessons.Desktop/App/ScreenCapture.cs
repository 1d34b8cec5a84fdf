using Raylib_cs;

namespace TrafficLessons.Desktop.App;

/// <summary>Saves the frame being drawn as a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Call between BeginDrawing and EndDrawing, after everything is drawn: the back buffer still
    /// holds the frame then. Any folder and file name work (raylib's own screenshot keeps only the
    /// file name and picks the format from the extension): the PNG is written beside the target
    /// and moved into place. Returns null, or why it failed.
    /// </summary>
    public static string? SavePng(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
        var temporary = Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Environment.ProcessId}.png");
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, temporary)) return "the image could not be encoded or written";
            File.Move(temporary, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return e.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
