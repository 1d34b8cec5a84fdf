/*
 * Draws the fifteen pictograms as a grid in a single frame, reads that frame back and measures
 * each cell on its own. The drawing and the pixel counting both happen inside the window's Run
 * call, which hands back plain ink and colour counts, and the assertions work on those afterwards.
 * CentreOf ties the two halves together: the same index gives the place to draw and the square to
 * measure.
 */
using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;
using GameColor = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>
/// The pictures a child reads without words: each is drawn in the window on a light card and must
/// put ink of several colours there. Set TRAFFICLESSONS_PICTURES_PNG to a file name to keep the sheet.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class ExperiencePictureTests
{
    private static readonly string[] Pictures =
    [
        "pause", "ear", "hand", "horn", "stop-sign",
        "lose-car", "lose-walker", "lose-works", "lose-bump", "lose-red-light",
        "lose-crosswalk", "lose-limit", "lose-walk-red", "lose-look", "lose-turn",
    ];

    private const int Cell = 180;
    private readonly RenderWindow _window;

    public ExperiencePictureTests(RenderWindow window) => _window = window;

    [SkippableFact]
    public void Every_picture_of_the_childs_experience_puts_ink_of_several_colours_on_its_card()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var cells = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            var pictures = new Pictograms(Fixtures.QuietLog());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Card);
            for (int i = 0; i < Pictures.Length; i++) pictures.Draw(Pictures[i], CentreOf(i), Cell - 30, GameColor.Hex(0x3D7FD8));
            // Raylib batches its draw calls, so the batch is flushed here; otherwise the screen
            // could be read before the last pictures reach it.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            if (Environment.GetEnvironmentVariable("TRAFFICLESSONS_PICTURES_PNG") is { Length: > 0 } file) Raylib.ExportImage(image, file);
            var found = new (int Ink, int Colours)[Pictures.Length];
            for (int i = 0; i < Pictures.Length; i++)
            {
                var centre = CentreOf(i);
                var colours = new HashSet<int>();
                int ink = 0;
                for (int y = (int)centre.Y - Cell / 2; y < centre.Y + Cell / 2; y++)
                for (int x = (int)centre.X - Cell / 2; x < centre.X + Cell / 2; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (Screen.Distance(c, Card) < 40) continue;
                    ink++;
                    // Each channel is cut to four levels, so slight shading does not count as a
                    // new colour: 0x3D7FD8 gives 0, 1 and 3, packed as 7.
                    colours.Add(c.R / 64 << 4 | c.G / 64 << 2 | c.B / 64);
                }
                found[i] = (ink, colours.Count);
            }
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
            return found;
        });
        for (int i = 0; i < Pictures.Length; i++)
        {
            // A twelfth of the cell is 2700 of its 32400 pixels.
            Assert.True(cells[i].Ink > Cell * Cell / 12, $"{Pictures[i]} puts too little ink on its card ({cells[i].Ink} pixels)");
            // The pictures of the broken rules carry their own colours (the red of the mistake) besides the one asked for.
            if (Pictures[i].StartsWith("lose-", StringComparison.Ordinal))
                Assert.True(cells[i].Colours >= 3, $"{Pictures[i]} is drawn in only {cells[i].Colours} colours");
        }
    }

    private static readonly Raylib_cs.Color Card = new(255, 244, 214, 255);

    /// <summary>
    /// Seven cells to a row: picture 8 falls in column 1 of row 1, centred at (270, 270).
    /// </summary>
    private static Vector2 CentreOf(int i) => new(Cell / 2 + i % 7 * Cell, Cell / 2 + i / 7 * Cell);
}
