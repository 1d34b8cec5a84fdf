using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;

namespace TrafficLessons.Game.Shell.Services;

/// <summary>
/// The full-screen house card: a friendly poster about the game over a dimmed backdrop. It goes with
/// a press of its close button "btfecharanuncio" (as big as the game's other buttons), with a tap
/// anywhere outside the poster, or by itself after a few seconds.
/// </summary>
internal static class HouseAdCard
{
    public const int Count = 3;
    public static readonly Vector2 PosterSize = new(1100, 760);
    public static readonly Vector2 CloseSize = new(200, 200);

    private static readonly (string Title, Color Color, string Icon)[] Cards =
    {
        ("Traffic Lessons", Color.Hex(0xFF8A3D), "car"),
        ("Traffic Lessons", Color.Hex(0x3DB5FF), "walker"),
        ("Traffic Lessons", Color.Hex(0x5ACD5A), "traffic-light"),
    };

    public static void Build(World world, int card)
    {
        var (title, color, icon) = Cards[Math.Clamp(card, 0, Count - 1)];
        var root = world.Panel("anuncio", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), new Color(0, 0, 0, 0.65f), radius: 0);
        root.Get<UiImage>()!.Layer = 100;
        world.KeepAcrossLoads(root);
        var poster = world.Panel("anuncio_cartaz", root, Vector2.Zero, PosterSize, color, radius: 48);
        world.Picture("anuncio_figura", poster, new Vector2(0, 90), new Vector2(340, 340), icon, Color.White);
        world.Label("anuncio_titulo", poster, new Vector2(0, -170), new Vector2(1000, 120), title, 84, Color.White, outline: true);
        // In the poster's corner, a finger's width inside its edges.
        var corner = PosterSize / 2 - CloseSize / 2 - new Vector2(40, 40);
        world.Button("btfecharanuncio", poster, corner, CloseSize, Color.Hex(0xE53935), "close", () => world.Remove(root));
        var bar = world.Panel("anuncio_tempo", poster, new Vector2(0, -PosterSize.Y / 2 + 50), new Vector2(PosterSize.X - 200, 22), new Color(1, 1, 1, 0.75f), radius: 11);
        bar.Get<UiImage>()!.RaycastTarget = false;
        root.Add<HouseCardClosing>(c => c.TimeBar = bar);
    }
}
