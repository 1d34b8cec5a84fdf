using TrafficLessons.Engine;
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

    public void fase1() => Lesson("fase1");
    public void fase2() => Lesson("fase2");
    public void fase3() => Lesson("fase3");
    public void fase4() => Lesson("fase4");
    public void fase5() => Lesson("fase5");
    public void fase6() => Lesson("fase6");
    public void fase7() => Lesson("fase7");
    public void fase8() => Lesson("fase8");
    public void fase9() => Lesson("fase9");
    public void fase10() => Lesson("fase10");
    public void fase11() => Lesson("fase11");
    public void fase12() => Lesson("fase12");
    public void fase13() => Lesson("fase13");
    public void fase14() => Lesson("fase14");
    public void fase15() => Lesson("fase15");
    public void fase16() => Lesson("fase16");
    public void fase17() => Lesson("fase17");
    public void fase18() => Lesson("fase18");
    public void fase19() => Lesson("fase19");
    public void fase20() => Lesson("fase20");

    // ---- pedestrian lessons ("pedestre6" and "pedestre7" open without the overlay) ----

    public void ped1() => Lesson("pedestre1");
    public void ped2() => Lesson("pedestre2");
    public void ped3() => Lesson("pedestre3");
    public void ped4() => Lesson("pedestre4");
    public void ped5() => Lesson("pedestre5");
    public void ped6() => LoadScene("pedestre6");
    public void ped7() => LoadScene("pedestre7");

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

    private void Lesson(string scene)
    {
        LoadScene(scene);
        loading?.SetActive(true);
    }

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
