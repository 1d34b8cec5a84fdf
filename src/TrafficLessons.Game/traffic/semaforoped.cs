using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// A pedestrian light of the walking lessons, known by its object's name: a name that contains
/// "semaforo1", "semaforo2" or "semaforo3" makes it a light of the first, second or third street.
/// All lights of a street share that street's clock, which each of them advances by half a unit per
/// second: red up to 11, green from 11 to 28, then round again. The red flags tell the walking
/// lesson which street shows red. Each time a street turns red, the light named exactly
/// "semaforo1", "semaforo2" or "semaforo3" sends three cars along it.
/// </summary>
public sealed class semaforoped : Behaviour
{
    public const string Light1 = "semaforo1";
    public const string Light2 = "semaforo2";
    public const string Light3 = "semaforo3";

    /// <summary>Clock units per second of frame time, for each light of a street.</summary>
    public const float ClockRate = 0.5f;
    public const float RedUntil = 10f;
    public const float GreenFrom = 11f;
    /// <summary>Streets 1 and 2 stop switching their green on at 20; street 3 at 27.</summary>
    public const float GreenUntil = 20f;
    public const float GreenUntilStreet3 = 27f;
    public const float CycleLength = 28f;

    public const float CarY = WorldLayout.CarHeight;
    public const float NearSideFarZ = WorldLayout.CrossingNearFurtherEntryZ;
    public const float NearSideZ = WorldLayout.CrossingNearEntryZ;
    public const float FarSideZ = WorldLayout.CrossingFarEntryZ;

    /// <summary>Clock of street 1.</summary>
    [ClassWide] public static float tempo;
    /// <summary>Clock of street 2.</summary>
    [ClassWide] public static float tempo2 = 5f;
    /// <summary>Clock of street 3.</summary>
    [ClassWide] public static float tempo3 = 10f;
    /// <summary>Street 1 shows red.</summary>
    [ClassWide] public static bool vermelhob;
    [ClassWide] public static bool vermelhob2;
    [ClassWide] public static bool vermelhob3;
    /// <summary>The lamps: the red standing figure and the green walking one; a lamp is lit while its object is active.</summary>
    public GameObject? vermelho, verde;
    /// <summary>Car placed on the near side of the walker's path (z = -117.4), driving up the street.</summary>
    public Template? carroverticalsobe;
    /// <summary>Car placed further down (z = -169), driving up the street.</summary>
    public Template? carroverticalsobe2;
    /// <summary>Car placed on the far side (z = 60.4), facing 180, driving down the street.</summary>
    public Template? carroverticaldesce2;
    /// <summary>Spawn latches: this light has sent its street's cars during the current red phase.</summary>
    public bool respaw, respaw2, respaw3;
    public SceneHandle cena;
    private SceneTraffic _traffic = SceneTraffic.Plain;

    /// <summary>A light sends each of its cars once per red, and a red's cars may still be out at the next: two of each are built with the scene.</summary>
    public override void Created()
    {
        Prepare(carroverticalsobe, 2);
        Prepare(carroverticalsobe2, 2);
        Prepare(carroverticaldesce2, 2);
    }

    public override void Start()
    {
        cena = ActiveScene;
        _traffic = TrafficScenes.Of(World);
    }

    public override void Update()
    {
        string name = GameObject.Name;

        if (vermelhob && !respaw && name == Light1)
        {
            SendCars(212f, 180f, 213f);
            respaw = true;
        }
        if (vermelhob2 && !respaw2 && _traffic.Light2SendsCrossingCars && name == Light2)
        {
            SendCars(490f, 460f, 490f);
            respaw2 = true;
        }
        if (vermelhob3 && !respaw3 && name == Light3)
        {
            SendCars(760f, 738f, 760f);
            respaw3 = true;
        }

        bool street1 = name.Contains(Light1, StringComparison.Ordinal);
        bool street2 = name.Contains(Light2, StringComparison.Ordinal);
        bool street3 = name.Contains(Light3, StringComparison.Ordinal);
        float step = ClockRate * DeltaTime;
        if (street1) tempo += step;
        if (street2) tempo2 += step;
        if (street3) tempo3 += step;

        if (street1) SwitchPhase(1, tempo, GreenUntil);
        if (street2) SwitchPhase(2, tempo2, GreenUntil);
        if (street3) SwitchPhase(3, tempo3, GreenUntilStreet3);

        if (tempo >= CycleLength) tempo = 0f;
        if (tempo2 >= CycleLength) tempo2 = 0f;
        if (tempo3 >= CycleLength) tempo3 = 0f;
    }

    /// <summary>Between the windows (10 to 11, and above the green window) nothing switches: the last phase holds.</summary>
    private void SwitchPhase(int street, float clock, float greenUntil)
    {
        if (clock <= RedUntil)
        {
            verde?.SetActive(false);
            vermelho?.SetActive(true);
            SetRedFlag(street, true);
        }
        if (clock > GreenFrom && clock <= greenUntil)
        {
            vermelho?.SetActive(false);
            verde?.SetActive(true);
            SetRedFlag(street, false);
            switch (street)
            {
                case 1: respaw = false; break;
                case 2: respaw2 = false; break;
                default: respaw3 = false; break;
            }
        }
    }

    private static void SetRedFlag(int street, bool red)
    {
        switch (street)
        {
            case 1: vermelhob = red; break;
            case 2: vermelhob2 = red; break;
            default: vermelhob3 = red; break;
        }
    }

    private void SendCars(float upFarX, float downX, float upNearX)
    {
        CopyAt(carroverticalsobe2, new Vector3(upFarX, CarY, NearSideFarZ));
        var down = CopyAt(carroverticaldesce2, new Vector3(downX, CarY, FarSideZ));
        if (down is not null) down.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        CopyAt(carroverticalsobe, new Vector3(upNearX, CarY, NearSideZ));
    }

    private GameObject? CopyAt(Template? template, Vector3 position) =>
        template is null ? null : Copy(template, position);
}
