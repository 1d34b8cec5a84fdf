/*
 * Lays the names in Pictograms.Names out in a grid over a full-canvas panel, each on a button with
 * the bare picture below it.
 */
using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using Color = TrafficLessons.Engine.Color;

namespace TrafficLessons.Bench.Render;

/// <summary>Every pictogram on a button and as a bare picture, to look at them side by side.</summary>
internal static class IconSheet
{
    public static void Build(World world)
    {
        world.Panel("fundo", null, Vector2.Zero, new Vector2(1920, 1080), Color.Hex(0xFFF4D6), radius: 0);
        var colors = new[] { 0x4CAF50u, 0xE53935u, 0xFFB300u, 0x3DA5FFu, 0x9C5BD6u, 0xFF8A3Du };
        int n = 0;
        foreach (var name in Pictograms.Names)
        {
            int column = n % 10, row = n / 10;
            // Ten columns run from x = -855 to 855. Three rows (30 names) fit; a fourth would
            // centre at y = -560, below the panel's edge at -540.
            var at = new Vector2(-855 + column * 190, 400 - row * 320);
            world.Button("bt" + name, null, at, new Vector2(150, 150), Color.Hex(colors[n % colors.Length]), name);
            world.Picture("pic" + name, null, at + new Vector2(0, -150), new Vector2(120, 110), name, Color.Hex(0x38404C));
            n++;
        }
    }
}
