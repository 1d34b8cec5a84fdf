using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>
/// The pictures that show the lesson's sounds: rings beside the horn button while the horn sounds, a
/// burst behind the win card's stars while the win sounds, and, in the emergency lessons, the siren
/// at the screen's edge (<see cref="SirenPicture"/>). The star of a crash is the crash's own.
/// </summary>
internal static class SoundPictures
{
    /// <summary>Right of the horn button (which stands at -760, -350, 300 across), clear of the road's middle.</summary>
    private static readonly Vector2 HornRingsSpot = new(-520, -330);
    private static readonly Vector2 HornRingsSize = new(180, 180);
    /// <summary>Round the win card (1200 × 760), behind it: only the rays' tips show, past its edges.</summary>
    private static readonly Vector2 BurstSize = new(1600, 1600);
    private static readonly Vector2 SirenSize = new(200, 200);
    private static readonly Color Rings = Color.Hex(0xFFC107);
    private static readonly Color BurstColour = Color.Hex(0xFFD54F);

    public static void HornRings(World world, GameObject canvas, AudioSource? horn)
    {
        if (horn is null) return;
        var rings = world.Picture("anelbuzina", canvas, HornRingsSpot, HornRingsSize, "sound-rings", Rings).Inactive();
        Shows(world, canvas, "somvisivelbuzina", horn, rings);
    }

    /// <summary>The burst round the win card, under it and over the lesson's buttons, at the card's scale within the growing panel.</summary>
    public static void WinBurst(World world, GameObject panel, GameObject card, AudioSource winSound)
    {
        var burst = world.Picture("explosaoganhou", panel, Vector2.Zero, BurstSize, "burst", BurstColour).Scaled(card.Transform.LocalScale)
            .Inactive();
        burst.Get<UiImage>()!.Layer = StageLayers.EndPanel - 1;
        Shows(world, panel, "somvisivelganhou", winSound, burst);
    }

    public static SirenPicture Siren(World world, GameObject canvas, GameObject camera, SirenAhead ahead)
    {
        var picture = world.Picture("sirenevisivel", canvas, new Vector2(SirenPicture.EdgeX, SirenPicture.EdgeY), SirenSize, "siren", Color.White)
            .Inactive();
        return world.Object("mostrasirene", Vector3.Zero, canvas).Add<SirenPicture>(s =>
        {
            s.Ahead = ahead;
            s.View = camera;
            s.Picture = picture;
        });
    }

    private static void Shows(World world, GameObject parent, string name, AudioSource sound, GameObject picture) =>
        world.Object(name, Vector3.Zero, parent).Add<SoundPicture>(s =>
        {
            s.Sound = sound;
            s.Picture = picture;
        });
}
