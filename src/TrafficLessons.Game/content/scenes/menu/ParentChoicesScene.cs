using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// The parents' choices page, over the parents' page: a card whose top row holds the three volumes
/// (music, voice, sound effects: a picture each, its word, a minus button, a bar of ten steps and a
/// plus button), whose middle row holds the four switches (tap to move, calm pace, less motion,
/// large text: a tile each with its picture, its switch and its word) and whose bottom row holds the
/// two sides of the road (a tile each with its picture and word), the chosen one starred. Pictures
/// first, a word under each; every word shrinks to fit its box in every language. The words of the
/// tiles are written on them, and the rows stand apart, so the focus ring round a button (which
/// reaches about 45 units out) covers no word and no other button.
/// </summary>
public static class ParentChoicesScene
{
    public const string PageName = "paginaescolhas";
    public const string OpenButton = "btescolhas";
    public const string CloseButton = "btescolhassair";
    /// <summary>Over the parents' page and its confirmation, under the loading screen.</summary>
    public const int PageLayer = ParentPageScene.ConfirmLayer + 1;

    /// <summary>The buttons of the page that store a choice, by the key they store.</summary>
    public static readonly (string Key, string Less, string More, string Icon, ParentChoiceWord Word, string Name)[] VolumeRows =
    [
        (SettingsKeys.MusicVolume, "btmenosmusica", "btmaismusica", "music", ParentChoiceWord.Music, "musica"),
        (SettingsKeys.VoiceVolume, "btmenosvoz", "btmaisvoz", "voice", ParentChoiceWord.Voice, "voz"),
        (SettingsKeys.EffectsVolume, "btmenosefeitos", "btmaisefeitos", "horn", ParentChoiceWord.Effects, "efeitos"),
    ];

    public static readonly (string Key, string Button, string Icon, ParentChoiceWord Word)[] SwitchRows =
    [
        (SettingsKeys.TapToMove, "bttocarparaandar", "tap", ParentChoiceWord.TapToMove),
        (SettingsKeys.CalmPace, "btritmocalmo", "calm-pace", ParentChoiceWord.CalmPace),
        (SettingsKeys.ReducedMotion, "btmenosmovimento", "less-motion", ParentChoiceWord.ReducedMotion),
        (SettingsKeys.LargeText, "bttextogrande", "large-text", ParentChoiceWord.LargeText),
    ];

    public const string RightSideButton = "btmaodireita";
    public const string LeftSideButton = "btmaoesquerda";

    private static readonly Color Ink = Color.Hex(0x263238);
    private static readonly Color Dim = new(0, 0, 0, 0.45f);
    private static readonly Color Step = Color.Hex(0xFFFFFF);
    private static readonly Color SoundInk = Color.Hex(0x5E35B1);

    // Rows, from the card's centre (the card is 1000 high).
    private const float VolumePictureY = 365, VolumeWordY = 272, VolumeControlsY = 150;
    private const float SwitchY = -75;
    private const float SideY = -355;
    private static readonly float[] VolumeX = [-600, 0, 600];
    private static readonly float[] SwitchX = [-660, -220, 220, 660];
    private static readonly float[] SideX = [-220, 220];

    private static readonly Vector2 StepButton = new(110, 110);
    private const int Steps = ParentChoiceSettings.FullVolume / ParentChoices.VolumeStep;
    private const float SegmentWidth = 20, SegmentGap = 5, SegmentHeight = 64, StepButtonGap = 45;
    private static readonly Vector2 SwitchButton = new(320, 210), SideButton = new(400, 190);
    private static readonly Vector2 Track = new(110, 48);
    private const float KnobTravel = 30;
    // Word boxes: as wide as their column or tile leaves room for, one line high.
    private static readonly Vector2 VolumeWord = new(500, 56), TileWord = new(296, 60);
    private const float TileWordY = -62;

    public static ParentChoices Build(World world, AudioSource? click)
    {
        var holder = world.Object("escolhas", Vector3.Zero);
        var choices = holder.Add<ParentChoices>();
        choices.ClickSound = click;
        var labels = new List<ParentChoiceLabel>();

        var backdrop = world.Panel(PageName, null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), Dim, radius: 0);
        backdrop.Get<UiImage>()!.Layer = PageLayer;
        var card = world.Panel("paginaescolhascartao", backdrop, Vector2.Zero, MenuScene.CardSize, MenuColors.PanelCard, radius: 48);
        world.Picture("icone", card, new Vector2(-800, 420), new Vector2(130, 120), "choices", Ink);
        world.Button(CloseButton, card, new Vector2(820, 420), new Vector2(120, 120), MenuColors.Close, "close", choices.Close);

        var volumes = new List<VolumeControl>();
        for (int i = 0; i < VolumeRows.Length; i++)
            volumes.Add(Volume(world, card, choices, VolumeRows[i], VolumeX[i], labels));
        var switches = new List<SwitchControl>();
        for (int i = 0; i < SwitchRows.Length; i++)
            switches.Add(Switch(world, card, choices, SwitchRows[i], SwitchX[i], labels));
        choices.RightMark = Side(world, card, choices, RightSideButton, "road-right", TrafficSide.Right, ParentChoiceWord.TrafficRight, SideX[0], labels);
        choices.LeftMark = Side(world, card, choices, LeftSideButton, "road-left", TrafficSide.Left, ParentChoiceWord.TrafficLeft, SideX[1], labels);

        choices.Page = backdrop;
        choices.Volumes = volumes;
        choices.Switches = switches;
        choices.Labels = labels;
        backdrop.Inactive();
        return choices;
    }

    private static VolumeControl Volume(World world, GameObject card, ParentChoices choices,
        (string Key, string Less, string More, string Icon, ParentChoiceWord Word, string Name) row, float x, List<ParentChoiceLabel> labels)
    {
        var column = world.Object("volume" + row.Name, new Vector3(x, 0, 0), card);
        world.Picture("figura", column, new Vector2(0, VolumePictureY), new Vector2(100, 100), row.Icon, SoundInk);
        labels.Add(new(Word(world, column, new Vector2(0, VolumeWordY), VolumeWord, row.Word), row.Word));
        float barWidth = Steps * SegmentWidth + (Steps - 1) * SegmentGap;
        world.Button(row.Less, column, new Vector2(-barWidth / 2 - StepButtonGap - StepButton.X / 2, VolumeControlsY), StepButton, Step, "minus", () => choices.ChangeVolume(row.Key, -1))
            .GameObject.Get<UiImage>()!.IconColor = Ink;
        world.Button(row.More, column, new Vector2(barWidth / 2 + StepButtonGap + StepButton.X / 2, VolumeControlsY), StepButton, Step, "plus", () => choices.ChangeVolume(row.Key, 1))
            .GameObject.Get<UiImage>()!.IconColor = Ink;
        var segments = new List<UiImage>();
        for (int i = 0; i < Steps; i++)
        {
            float sx = -barWidth / 2 + SegmentWidth / 2 + i * (SegmentWidth + SegmentGap);
            // Each segment stands on the bar's foot, so a half-high one is half as tall, not floating.
            var foot = world.Object("passo" + (i + 1), new Vector3(sx, VolumeControlsY - SegmentHeight / 2, 0), column);
            var segment = world.Panel("barra", foot, new Vector2(0, SegmentHeight / 2), new Vector2(SegmentWidth, SegmentHeight), ParentChoices.LitSegment, radius: 6);
            var image = segment.Get<UiImage>()!;
            image.RaycastTarget = false;
            segments.Add(image);
        }
        return new VolumeControl { Key = row.Key, Segments = segments };
    }

    private static SwitchControl Switch(World world, GameObject card, ParentChoices choices,
        (string Key, string Button, string Icon, ParentChoiceWord Word) row, float x, List<ParentChoiceLabel> labels)
    {
        var button = world.Button(row.Button, card, new Vector2(x, SwitchY), SwitchButton, MenuColors.ChoiceButton, onClick: () => choices.Toggle(row.Key));
        world.Picture("figura", button.GameObject, new Vector2(-62, 30), new Vector2(110, 110), row.Icon, Ink);
        var track = world.Panel("interruptor", button.GameObject, new Vector2(78, 30), Track, ParentChoices.SwitchOff, radius: Track.Y / 2);
        track.Get<UiImage>()!.RaycastTarget = false;
        var knob = world.Panel("botao", track, new Vector2(-KnobTravel, 0), new Vector2(Track.Y - 8, Track.Y - 8), Color.White, radius: (Track.Y - 8) / 2);
        knob.Get<UiImage>()!.RaycastTarget = false;
        var tick = world.Picture("ligado", knob, Vector2.Zero, new Vector2(Track.Y - 14, Track.Y - 14), "check", ParentChoices.SwitchOn);
        labels.Add(new(Word(world, button.GameObject, new Vector2(0, TileWordY), TileWord, row.Word), row.Word));
        return new SwitchControl { Key = row.Key, Track = track.Get<UiImage>()!, Knob = knob, Tick = tick, KnobTravel = KnobTravel };
    }

    /// <summary>A side's button with its road picture; returns the star that marks it while chosen.</summary>
    private static GameObject Side(World world, GameObject card, ParentChoices choices, string name, string icon, TrafficSide side,
        ParentChoiceWord word, float x, List<ParentChoiceLabel> labels)
    {
        var button = world.Button(name, card, new Vector2(x, SideY), SideButton, MenuColors.ChoiceButton, onClick: () => choices.ChooseSide(side));
        world.Picture("estrada", button.GameObject, new Vector2(0, 28), new Vector2(130, 120), icon, MenuColors.CarLessons);
        var mark = world.Picture("escolhido", button.GameObject, new Vector2(SideButton.X / 2 - 44, SideButton.Y / 2 - 40), new Vector2(70, 70), "star", MenuColors.ChosenStar);
        labels.Add(new(Word(world, button.GameObject, new Vector2(0, TileWordY), new Vector2(SideButton.X - 24, 60), word), word));
        return mark;
    }

    private static UiText Word(World world, GameObject parent, Vector2 at, Vector2 box, ParentChoiceWord word) =>
        world.Label("palavra", parent, at, box, ParentChoiceWords.For(word, Languages.English), 40, Ink, shrinksToFit: true);
}
