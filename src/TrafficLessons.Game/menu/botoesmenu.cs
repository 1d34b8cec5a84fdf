using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>
/// Every operation of the menu's buttons: the four panels slide in ("entrou") and out ("saiu") with a
/// click, the lesson buttons start their scene behind the loading overlay, the colour and language
/// buttons store the choice and close their panel, and the mute button flips "musicafundo". Each frame
/// the mute button shows the stored music state.
/// </summary>
public sealed class botoesmenu : Behaviour
{
    public const string PanelIn = "entrou";
    public const string PanelOut = "saiu";
    public const string MusicOnMaterial = "btmutar";
    public const string MusicOffMaterial = "btdesmutar";

    public Animator? carrocanvaanim;
    public Animator? pedcanvaanim;
    public Animator? corcanvaanim;
    public Animator? linguacanvas;
    public GameObject? loading;
    public AudioSource? clique;
    public int mutar;
    public UiButton? bttmutar;

    private Material? _musicOn;
    private Material? _musicOff;

    public override void Start()
    {
        loading?.SetActive(false);
        // A press in the very first frame comes before the first per-frame read.
        mutar = Settings.GetInt(SettingsKeys.MusicMuted);
    }

    public override void Update()
    {
        mutar = Settings.GetInt(SettingsKeys.MusicMuted);
        var image = bttmutar?.GameObject.Get<UiImage>();
        if (image is null) return;
        if (mutar == 0) image.Material = _musicOn ??= Assets.Material(MusicOnMaterial);
        else if (mutar == 1) image.Material = _musicOff ??= Assets.Material(MusicOffMaterial);
    }

    // ---- panels ----

    public void carrofases() => Panel(carrocanvaanim, PanelIn);
    public void carrosaiu() => Panel(carrocanvaanim, PanelOut);
    public void pedfaser() => Panel(pedcanvaanim, PanelIn);
    public void pedsaiu() => Panel(pedcanvaanim, PanelOut);
    public void corentrou() => Panel(corcanvaanim, PanelIn);
    public void corsaiu() => Panel(corcanvaanim, PanelOut);
    public void linguaentrou() => Panel(linguacanvas, PanelIn);
    public void linguasaiu() => Panel(linguacanvas, PanelOut);

    // ---- car lessons ----

    public void fase1() => Open(LessonKind.Car, 1);
    public void fase2() => Open(LessonKind.Car, 2);
    public void fase3() => Open(LessonKind.Car, 3);
    public void fase4() => Open(LessonKind.Car, 4);
    public void fase5() => Open(LessonKind.Car, 5);
    public void fase6() => Open(LessonKind.Car, 6);
    public void fase7() => Open(LessonKind.Car, 7);
    public void fase8() => Open(LessonKind.Car, 8);
    public void fase9() => Open(LessonKind.Car, 9);
    public void fase10() => Open(LessonKind.Car, 10);
    public void fase11() => Open(LessonKind.Car, 11);
    public void fase12() => Open(LessonKind.Car, 12);
    public void fase13() => Open(LessonKind.Car, 13);
    public void fase14() => Open(LessonKind.Car, 14);
    public void fase15() => Open(LessonKind.Car, 15);
    public void fase16() => Open(LessonKind.Car, 16);
    public void fase17() => Open(LessonKind.Car, 17);
    public void fase18() => Open(LessonKind.Car, 18);
    public void fase19() => Open(LessonKind.Car, 19);
    public void fase20() => Open(LessonKind.Car, 20);

    // ---- pedestrian lessons (the catalogue says which open without the overlay) ----

    public void ped1() => Open(LessonKind.Pedestrian, 1);
    public void ped2() => Open(LessonKind.Pedestrian, 2);
    public void ped3() => Open(LessonKind.Pedestrian, 3);
    public void ped4() => Open(LessonKind.Pedestrian, 4);
    public void ped5() => Open(LessonKind.Pedestrian, 5);
    public void ped6() => Open(LessonKind.Pedestrian, 6);
    public void ped7() => Open(LessonKind.Pedestrian, 7);

    // ---- car colour: the stored values skip 1 ----

    public void carro1() => CarColour(0);
    public void carro2() => CarColour(2);
    public void carro3() => CarColour(3);
    public void carro4() => CarColour(4);

    // ---- language ----

    public void lingua1() => Language(1);
    public void lingua2() => Language(2);
    public void lingua3() => Language(3);
    public void lingua4() => Language(4);
    public void lingua5() => Language(5);
    public void lingua6() => Language(6);
    public void lingua7() => Language(7);
    public void lingua8() => Language(8);
    public void lingua9() => Language(9);
    public void lingua10() => Language(10);
    public void lingua11() => Language(11);
    public void lingua12() => Language(12);
    public void lingua13() => Language(13);
    public void lingua14() => Language(14);

    // ---- music ----

    /// <summary>0 becomes 1 (muted), 1 or more becomes 0 (music on), from this frame's copy of the setting.</summary>
    public void btmutar()
    {
        int v = mutar;
        mutar = (long)v + 1 > 1 ? 0 : v + 1;
        Settings.SetInt(SettingsKeys.MusicMuted, mutar);
    }

    private void Panel(Animator? panel, string trigger)
    {
        panel?.SetTrigger(trigger);
        clique?.Play();
    }

    /// <summary>Starts a lesson, behind the loading overlay when its row asks for one.</summary>
    public void Open(LessonDefinition lesson)
    {
        LoadScene(lesson.Scene);
        if (lesson.LoadingOverlay) loading?.SetActive(true);
    }

    private void Open(LessonKind kind, int number) => Open(LessonCatalogue.Lesson(kind, number));

    private void CarColour(int value)
    {
        Settings.SetInt(SettingsKeys.CarColour, value);
        Panel(corcanvaanim, PanelOut);
    }

    private void Language(int index)
    {
        Settings.SetInt(SettingsKeys.Language, index);
        Panel(linguacanvas, PanelOut);
    }
}
