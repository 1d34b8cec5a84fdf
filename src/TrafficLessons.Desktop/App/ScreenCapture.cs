using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.App;

/// <summary>Saves the frame being drawn as a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Call between BeginDrawing and EndDrawing, after everything is drawn: the back buffer still
    /// holds the frame then. Any folder and file name work (raylib's own screenshot keeps only the
    /// file name and picks the format from the extension): the PNG is written beside the target and
    /// moved into place, and only a regular file is ever replaced. Returns null, or why it failed.
    /// </summary>
    public static string? SavePng(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            AtomicFile.Write(path, ".png", temporary =>
            {
                if (!Raylib.ExportImage(image, temporary)) throw new IOException("the image could not be encoded or written");
            });
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
