using TrafficLessons.Game.Content.Pictures;
using TrafficLessons.Game.Localisation;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// The title card: the game's name and a little car pop up on a sky background ("splash1"), then
/// the card settles into a gentle bounce ("splash2"); the menu follows 3 s later. The background
/// music starts here and plays on through every scene. A family with more than one child sees each
/// child's picture under the card, and the menu opens when one is tapped, for that child.
/// </summary>
public static class StartupScene
{
    public static void Build(World world, AdvertisingSettings ads)
    {
        var background = world.Panel("fundo", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), Color.Hex(0x7FD3FF), radius: 0);
        world.Panel("chao", background, new Vector2(0, -440), new Vector2(UiElement.CanvasWidth, 200), Color.Hex(0x6CCB5F), radius: 0);
        var road = world.Panel("estrada", background, new Vector2(0, -420), new Vector2(UiElement.CanvasWidth, 90), Color.Hex(0x4A4F5A), radius: 0);
        // On the road, so that in a wide window they spread along it with no gap.
        for (int i = 0; i < 8; i++)
            world.Panel($"faixa{i}", road, new Vector2(-840 + i * 240, 0), new Vector2(110, 12), Color.White, radius: 6);
        world.Panel("sol", background, new Vector2(760, 390), new Vector2(170, 170), Color.Hex(0xFFE066), radius: 85);
        world.Panel("nuvem1", background, new Vector2(-700, 330), new Vector2(260, 80), Color.White, radius: 40);
        world.Panel("nuvem2", background, new Vector2(-600, 370), new Vector2(170, 80), Color.White, radius: 40);
        world.Panel("nuvem3", background, new Vector2(420, 300), new Vector2(230, 70), Color.White, radius: 35);

        // A little car drives along the road while the card is up, on the near side: left to right where
        // traffic keeps right, right to left where it keeps left; the card's car and light are mirrored with it.
        float way = world.TrafficSide == TrafficSide.Left ? -1 : 1;
        var car = SidePictures.Driving("car", world.TrafficSide);
        var passer = world.Picture("carro_passando", background, new Vector2(-1100 * way, -395), new Vector2(150, 110), car, Color.Hex(0x3DB5FF));
        passer.Add<Animator>(a => a.Controller = AnimatorController.Single("andando",
            new[] { new AnimatorState("andando", new AnimationClip("andando", 4f, loop: true,
                new Track("", AnimatedProperty.LocalPosition, new Key(0, new Vector3(-1100 * way, -395, 0)), new Key(4f, new Vector3(1100 * way, -395, 0))))) }));

        var card = world.Object("cartao", Vector3.Zero, background).Scaled(Vector3.Zero);
        var title = world.Label("titulo", card, new Vector2(0, 170), new Vector2(1600, 200), "Traffic Lessons", 150, Color.Hex(0xFFD23F), outline: true);
        title.GameObject.Add<GameTitleText>(t => t.Text = title);
        world.Picture("carro", card, new Vector2(-120 * way, -90), new Vector2(300, 220), car, Color.Hex(0xE53935));
        world.Picture("semaforo", card, new Vector2(200 * way, -80), new Vector2(160, 260), "traffic-light", Color.Hex(0x333A44));

        var animator = card.Add<Animator>(a => a.Controller = TitleAnimation());
        var picker = ProfileChoice.TitleCardAsks(world.Settings) ? ProfileButtons(world, background) : null;
        var logic = world.Object("splash", Vector3.Zero);
        logic.Add<splash>(s => { s.splashanim = animator; s.Picker = picker; });
        logic.Add<appid>(a => a.applicationId = ads.ApplicationId);

        MusicPlayerObject.Build(world);
    }

    private static readonly Vector2 ProfileButtonSize = new(170, 170);
    private const float ProfileRowY = -272, ProfileStep = 230;

    /// <summary>Each child's picture in a row under the card, on the grass above the road, where nothing else is.</summary>
    private static ProfilePicker ProfileButtons(World world, GameObject background)
    {
        var row = world.Object("perfis", new Vector3(0, ProfileRowY, 0), background);
        var picker = row.Add<ProfilePicker>();
        var store = ProfileChoice.Store(world.Settings)!.File;
        var present = ProfileRoster.Present(store);
        for (int i = 0; i < present.Count; i++)
        {
            int profile = present[i];
            var (icon, color) = ProfileRoster.Pictures[ProfileRoster.PictureOf(store, profile)];
            float x = (i - (present.Count - 1) / 2f) * ProfileStep;
            var button = world.Button("btperfil" + profile.ToString(System.Globalization.CultureInfo.InvariantCulture), row, new Vector2(x, 0),
                ProfileButtonSize, Color.White, icon, () => picker.Pick(profile));
            button.GameObject.Get<UiImage>()!.IconColor = color;
        }
        return picker;
    }

    private static AnimatorController TitleAnimation()
    {
        var popUp = new AnimationClip("splash1", 1.6f, loop: false,
            new Track("", AnimatedProperty.LocalScale,
                new Key(0f, Vector3.Zero), new Key(0.9f, new Vector3(1.12f)), new Key(1.2f, new Vector3(0.95f)), new Key(1.6f, Vector3.One)));
        var bounce = new AnimationClip("splash2", 1.2f, loop: true,
            new Track("", AnimatedProperty.LocalScale,
                new Key(0f, Vector3.One), new Key(0.6f, new Vector3(1.04f)), new Key(1.2f, Vector3.One)));
        return AnimatorController.Single("splash1",
            new[] { new AnimatorState("splash1", popUp), new AnimatorState("splash2", bounce) },
            new AnimatorTransition("splash1", "splash2"));
    }
}
