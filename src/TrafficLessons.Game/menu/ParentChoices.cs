using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>A volume's bar on the parents' choices page: one segment a step, lit up to the stored volume.</summary>
public sealed class VolumeControl
{
    public required string Key { get; init; }
    public required IReadOnlyList<UiImage> Segments { get; init; }
}

/// <summary>An on/off choice's switch: its knob at the right and a tick on it while on, at the left while off.</summary>
public sealed class SwitchControl
{
    public required string Key { get; init; }
    public required UiImage Track { get; init; }
    public required GameObject Knob { get; init; }
    public required GameObject Tick { get; init; }
    public required float KnobTravel { get; init; }
}

/// <summary>A text of the page and the word it says.</summary>
public readonly record struct ParentChoiceLabel(UiText Text, ParentChoiceWord Word);

/// <summary>
/// The parents' choices page, opened from the parents' page: three volumes in steps of
/// <see cref="VolumeStep"/>, four on/off choices and the side traffic keeps. Every press stores its
/// key at once, so the choice holds from that moment; the page shows what is stored each time it
/// opens and after each press. Before a side was ever chosen, the side the world shows is marked.
/// </summary>
public sealed class ParentChoices : Behaviour
{
    public const int VolumeStep = 10;

    public static readonly Color LitSegment = Color.Hex(0x1E88E5), UnlitSegment = Color.Hex(0xD5DCE3);
    public static readonly Color SwitchOn = Color.Hex(0x2E9E4F), SwitchOff = Color.Hex(0x9AA4AE);

    public GameObject? Page;
    public AudioSource? ClickSound;
    public IReadOnlyList<VolumeControl> Volumes = [];
    public IReadOnlyList<SwitchControl> Switches = [];
    public IReadOnlyList<ParentChoiceLabel> Labels = [];
    public GameObject? RightMark;
    public GameObject? LeftMark;

    public bool IsOpen => Page is { ActiveSelf: true };

    public void Open()
    {
        int lingua = Settings.GetInt(SettingsKeys.Language);
        if (!Languages.IsValid(lingua)) lingua = DeviceLanguageDetection.IndexForLanguage(Services.DeviceLanguage.CultureName);
        foreach (var label in Labels) label.Text.Text = ParentChoiceWords.For(label.Word, lingua);
        Show();
        Page?.SetActive(true);
        ClickSound?.Play();
    }

    public void Close()
    {
        Page?.SetActive(false);
        ClickSound?.Play();
    }

    /// <summary>One step up (<paramref name="steps"/> 1) or down (-1); a hand-edited value between steps goes from the nearest step.</summary>
    public void ChangeVolume(string key, int steps)
    {
        int now = ParentChoiceSettings.Volume(Settings, key);
        int nearest = (now + VolumeStep / 2) / VolumeStep * VolumeStep;
        Settings.SetInt(key, Math.Clamp(nearest + steps * VolumeStep, ParentChoiceSettings.SilentVolume, ParentChoiceSettings.FullVolume));
        Changed();
    }

    public void Toggle(string key)
    {
        Settings.SetInt(key, ParentChoiceSettings.IsOn(Settings, key) ? 0 : 1);
        Changed();
    }

    public void ChooseSide(TrafficSide side)
    {
        ParentChoiceSettings.StoreTrafficSide(Settings, side);
        Changed();
    }

    /// <summary>The side marked on the page: the stored one, or the one the world shows while none is stored.</summary>
    public TrafficSide MarkedSide => ParentChoiceSettings.StoredTrafficSide(Settings) ?? World.TrafficSide;

    private void Changed()
    {
        Show();
        ClickSound?.Play();
    }

    private void Show()
    {
        foreach (var volume in Volumes)
        {
            int lit = ParentChoiceSettings.Volume(Settings, volume.Key) / VolumeStep;
            for (int i = 0; i < volume.Segments.Count; i++)
            {
                bool on = i < lit;
                var segment = volume.Segments[i];
                segment.Color = on ? LitSegment : UnlitSegment;
                // Lit segments stand full height, unlit ones half: the bar reads without its colours.
                segment.Transform.LocalScale = new Vector3(1, on ? 1 : 0.5f, 1);
            }
        }
        foreach (var choice in Switches)
        {
            bool on = ParentChoiceSettings.IsOn(Settings, choice.Key);
            choice.Track.Color = on ? SwitchOn : SwitchOff;
            var t = choice.Knob.Transform;
            t.LocalPosition = new Vector3(on ? choice.KnobTravel : -choice.KnobTravel, t.LocalPosition.Y, 0);
            choice.Tick.SetActive(on);
        }
        var side = MarkedSide;
        RightMark?.SetActive(side == TrafficSide.Right);
        LeftMark?.SetActive(side == TrafficSide.Left);
    }
}
