/*
 * Builds the card HouseAdvertising shows for a loaded interstitial: a dimmed full-canvas root
 * holds the poster with its picture, title and close button, so removing that root ends the whole
 * card.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;

namespace TrafficLessons.Game.Shell.Services;

/// <summary>The full-screen house card: a friendly poster about the game with a close button "btfecharanuncio".</summary>
internal static class HouseAdCard
{
    /// <summary>
    /// HouseAdvertising takes its card number modulo this, so it must match the number of rows in
    /// Cards.
    /// </summary>
    public const int Count = 3;

    private static readonly (string Title, Color Color, string Icon)[] Cards =
    {
        ("Traffic Lessons", Color.Hex(0xFF8A3D), "car"),
        ("Traffic Lessons", Color.Hex(0x3DB5FF), "walker"),
        ("Traffic Lessons", Color.Hex(0x5ACD5A), "traffic-light"),
    };

    public static void Build(World world, int card)
    {
        // An out-of-range number takes the nearest end: -1 gives the car, 7 the traffic light.
        var (title, color, icon) = Cards[Math.Clamp(card, 0, Count - 1)];
        var root = world.Panel("anuncio", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), new Color(0, 0, 0, 0.65f), radius: 0);
        root.Get<UiImage>()!.Layer = 100;
        // The card has to outlive a scene change and stay until its close button is pressed.
        world.KeepAcrossLoads(root);
        var poster = world.Panel("anuncio_cartaz", root, Vector2.Zero, new Vector2(1100, 760), color, radius: 48);
        world.Picture("anuncio_figura", poster, new Vector2(0, 90), new Vector2(340, 340), icon, Color.White);
        world.Label("anuncio_titulo", poster, new Vector2(0, -170), new Vector2(1000, 120), title, 84, Color.White, outline: true);
        var close = world.Button("btfecharanuncio", poster, new Vector2(480, 310), new Vector2(120, 120), Color.Hex(0xE53935), "close");
        close.AddClickHandler(() => world.Remove(root));
    }
}
