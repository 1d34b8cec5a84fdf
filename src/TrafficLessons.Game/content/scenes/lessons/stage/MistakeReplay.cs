using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Losing;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>The recorder of the last seconds and the replay that "btrever" on the lose card plays.</summary>
internal static class MistakeReplay
{
    /// <summary>Twice the reference canvas: the cover takes a tap anywhere, whatever the window's shape.</summary>
    private static readonly Vector2 WholeScreen = new(3840, 2160);
    private static readonly Vector2 PictureSpot = new(0, 360);
    private static readonly Vector2 PictureSize = new(300, 300);
    private static readonly Vector2 SkipSpot = new(740, -360);
    private static readonly Vector2 SkipSize = new(300, 220);

    public static void Build(World world, GameObject canvas, GameObject losePanel, LessonController controller, LessonPlayer player,
        GameObject camera)
    {
        var recorder = canvas.Add<MotionRecorder>(r =>
        {
            r.jogador = player.Root;
            r.controlador = controller;
        });
        var mark = world.Model("marcaerro", "marca_erro", Vector3.Zero).Inactive();
        var replay = canvas.Add<LoseReplay>();
        var (cover, picture) = Cover(world, canvas, replay.Skip);
        replay.gravador = recorder;
        replay.controlador = controller;
        replay.camera = camera;
        replay.seguir = camera.Get<CameraFollow>();
        replay.perdeu = losePanel;
        replay.marca = mark;
        replay.sobreposicao = cover;
        replay.figura = picture;
        var button = world.FindIncludingInactive("btrever")!;
        button.Get<UiButton>()!.AddClickHandler(replay.Play);
        button.SetActive(true);
    }

    /// <summary>
    /// What lies over the replay: a clear cover of the whole screen that ends it on a tap (and keeps
    /// the lesson's buttons from being pressed meanwhile), the skip button "btpular" in the corner where
    /// the thumb rests, and the broken rule's picture at the top.
    /// </summary>
    private static (GameObject Cover, UiImage Picture) Cover(World world, GameObject canvas, Action skip)
    {
        var cover = world.Button("reprisecapa", canvas, Vector2.Zero, WholeScreen, Color.Clear, onClick: skip);
        cover.GameObject.Get<UiImage>()!.Layer = StageLayers.Replay;
        var holder = world.Panel("reprisefigurafundo", cover.GameObject, PictureSpot, PictureSize + new Vector2(40, 40),
            new Color(1, 1, 1, 0.85f), radius: 48);
        holder.Get<UiImage>()!.RaycastTarget = false;
        var picture = world.Picture("reprisefigura", holder, Vector2.Zero, PictureSize, "stop-sign", StagePalette.CausePicture);
        world.Button("btpular", cover.GameObject, SkipSpot, SkipSize, StagePalette.Purple, "next", skip);
        cover.GameObject.Inactive();
        return (cover.GameObject, picture.Get<UiImage>()!);
    }
}
