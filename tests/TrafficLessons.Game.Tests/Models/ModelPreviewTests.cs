using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Game.Tests.Models;

/// <summary>
/// Draws every model on a contact sheet with the preview rasteriser. Each model must leave ink in
/// its tile from a three-quarter view (front faces only, so a model turned inside out draws little).
/// Set MODELS_PREVIEW to a file path to keep the sheet as PNG; MODELS_ONLY (names, comma separated)
/// limits the sheet to a few models drawn larger.
/// </summary>
public class ModelPreviewTests
{
    private const uint Background = 0xF4F1EA;

    [Fact]
    public void EveryModelDrawsOnTheContactSheet()
    {
        var only = Environment.GetEnvironmentVariable("MODELS_ONLY")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var entries = ModelKit.Meshes.Concat(ModelAssemblies.All.Select(a => (a.Name, (Func<string, Mesh>)(_ => a.Merge()))))
            .Where(m => only is null || only.Contains(m.Name)).ToList();
        var tile = only is null ? 220 : 420;
        var views = only is null ? 1 : 3;
        var columns = only is null ? 8 : views;
        var rows = only is null ? (entries.Count + columns - 1) / columns : entries.Count;
        var label = 16;
        var sheet = new SoftwareRenderer(columns * tile, rows * (tile + label), Background);

        var blank = new List<string>();
        for (var e = 0; e < entries.Count; e++)
        {
            var (name, make) = entries[e];
            var mesh = make(name);
            for (var v = 0; v < views; v++)
            {
                var cell = only is null ? e : e * views + v;
                var x = cell % columns * tile;
                var y = cell / columns * (tile + label);
                var direction = Views[v];
                var camera = SoftwareRenderer.FitOrthographic(mesh, direction, 1f);
                var viewport = (x + 2, y + label, tile - 4, tile - 4);
                sheet.Draw(mesh, Matrix4x4.Identity, camera, viewport);
                if (v == 0 && Ink(sheet, viewport) < viewport.Item3 * viewport.Item4 / 100) blank.Add(name);
                PixelFont.Draw(sheet.Pixels, sheet.Width, x + 4, y + 3, $"{name} {mesh.TriangleCount}", 0x303030);
            }
        }

        var path = Environment.GetEnvironmentVariable("MODELS_PREVIEW");
        if (!string.IsNullOrEmpty(path)) PngFile.Write(path, sheet.Width, sheet.Height, sheet.Pixels);
        Assert.Empty(blank);
    }

    private static int Ink(SoftwareRenderer sheet, (int X, int Y, int W, int H) viewport)
    {
        var inked = 0;
        for (var y = viewport.Y; y < viewport.Y + viewport.H; y++)
        for (var x = viewport.X; x < viewport.X + viewport.W; x++)
            if (sheet.Pixels[y * sheet.Width + x] != Background) inked++;
        return inked;
    }

    // three-quarter from the front left and above (sees faces looking +z and -x), then the far sides
    private static readonly Vector3[] Views = [new(-1f, 0.75f, 1.1f), new(1.1f, 0.6f, -1f), new(0.2f, -0.5f, 0.4f)];
}
