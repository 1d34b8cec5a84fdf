using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// A traffic light of the car lessons, known by its object's name: "semaforo1", "semaforo2" or
/// "semaforo3" at the first, second and third crossing road. Its clock runs an 18 s cycle of yellow
/// (0–4), red (4–11) and green (11–18); the red flags tell the lesson controller which light is red.
/// Each time a light turns red it sends three crossing cars over the player's road, and in the
/// emergency lessons each green sends an ambulance. A light with any other name does nothing.
/// </summary>
public sealed class semaforo : Behaviour
{
    public const string Light1 = "semaforo1";
    public const string Light2 = "semaforo2";
    public const string Light3 = "semaforo3";

    public const float CycleLength = 18f;
    public const float YellowUntil = 3f;
    public const float RedFrom = 4f;
    public const float RedUntil = 10f;
    public const float GreenFrom = 11f;
    public const float GreenUntil = 17f;

    public const float CarY = WorldLayout.CarHeight;
    public const float NearSideFarZ = WorldLayout.CrossingNearFurtherEntryZ;
    public const float NearSideZ = WorldLayout.CrossingNearEntryZ;
    public const float FarSideZ = WorldLayout.CrossingFarEntryZ;

    /// <summary>Clock of a light named "semaforo1".</summary>
    public float tempo;
    /// <summary>Clock shared by every light named "semaforo2"; the lesson controller of "fase7" moves it.</summary>
    [ClassWide] public static float tempo2 = 5f;
    /// <summary>Clock of a light named "semaforo3".</summary>
    public float tempo3 = 10f;
    [ClassWide] public static bool vermelhob;
    [ClassWide] public static bool vermelhob2;
    [ClassWide] public static bool vermelhob3;
    /// <summary>Light 1 has turned green since its last red (arms the ambulance of "fase19").</summary>
    public bool verdeb;
    /// <summary>Light 2 has turned green since its last red (arms the ambulance of "fase20").</summary>
    public bool verdeb2;
    /// <summary>The lamps; a lamp is lit while its object is active.</summary>
    public GameObject? vermelho, amarelo, verde;
    /// <summary>Crossing car placed on the near side at z = -117.4, driving up (towards +z).</summary>
    public Template? carroverticalsobe;
    /// <summary>Crossing car placed further down the near side at z = -169, driving up.</summary>
    public Template? carroverticalsobe2;
    /// <summary>Crossing car placed on the far side at z = 60.4, facing 180, driving down.</summary>
    public Template? carroverticaldesce2;
    public Template? ambulanciaativo;
    /// <summary>Spawn latches: the light's crossing traffic has been sent in this red phase.</summary>
    public bool respaw, respaw2, respaw3;
    public SceneHandle cena;
    /// <summary>The ambulance has been sent in this green phase.</summary>
    public bool emergencia1;

    /// <summary>What the lights do in this scene beyond their cycle, from its lesson's row.</summary>
    private SceneTraffic _traffic = SceneTraffic.Plain;

    /// <summary>A light sends each of its cars once per red (its ambulance once per green), and a red's cars may still be out at the next: two of each are built with the scene.</summary>
    public override void Created()
    {
        Prepare(carroverticalsobe, 2);
        Prepare(carroverticalsobe2, 2);
        Prepare(carroverticaldesce2, 2);
        Prepare(ambulanciaativo, 2);
    }

    public override void Start()
    {
        emergencia1 = false;
        cena = ActiveScene;
        _traffic = TrafficScenes.Of(World);
    }

    public override void Update()
    {
        int light = LightNumber(GameObject.Name);

        // Ambulances: only light 1 ever sets verdeb and only light 2 sets verdeb2.
        if (_traffic.AmbulanceAtLight == 1 && !emergencia1 && verdeb)
        {
            CopyAt(ambulanciaativo, new Vector3(212f, CarY, _traffic.AmbulanceStartZ));
            emergencia1 = true;
        }
        if (_traffic.AmbulanceAtLight == 2 && !emergencia1 && verdeb2)
        {
            CopyAt(ambulanciaativo, new Vector3(488f, CarY, _traffic.AmbulanceStartZ));
            emergencia1 = true;
        }

        // Crossing traffic, in the frame after the light turned red, once per red phase.
        if (vermelhob && !respaw && light == 1)
        {
            SendCrossingTraffic(212f, 192.3f, 213f);
            respaw = true;
        }
        if (vermelhob2 && !respaw2 && _traffic.Light2SendsCrossingCars && light == 2)
        {
            SendCrossingTraffic(490f, 455f, 490f);
            respaw2 = true;
        }
        if (vermelhob3 && !respaw3 && light == 3)
        {
            SendCrossingTraffic(760f, 724f, 760f);
            respaw3 = true;
        }

        switch (light)
        {
            case 1: tempo += DeltaTime; break;
            case 2: tempo2 += DeltaTime; break;
            case 3: tempo3 += DeltaTime; break;
        }

        if (light != 0) SwitchPhase(light);

        if (tempo >= CycleLength) tempo = 0f;
        if (tempo2 >= CycleLength) tempo2 = 0f;
        if (tempo3 >= CycleLength) tempo3 = 0f;
    }

    private void SwitchPhase(int light)
    {
        float c = light switch { 1 => tempo, 2 => tempo2, _ => tempo3 };
        if (c <= YellowUntil)
        {
            Light(yellow: true);
        }
        if (c > RedFrom && c <= RedUntil)
        {
            Light(red: true);
            SetRedFlag(light, true);
            SetGreenMark(light, false);
            emergencia1 = false;
        }
        if (c > GreenFrom && c <= GreenUntil)
        {
            Light(green: true);
            SetRedFlag(light, false);
            switch (light)
            {
                case 1: respaw = false; break;
                case 2: respaw2 = false; break;
                case 3: respaw3 = false; break;
            }
            SetGreenMark(light, true);
        }
    }

    private void Light(bool red = false, bool yellow = false, bool green = false)
    {
        verde?.SetActive(green);
        vermelho?.SetActive(red);
        amarelo?.SetActive(yellow);
    }

    private static void SetRedFlag(int light, bool red)
    {
        switch (light)
        {
            case 1: vermelhob = red; break;
            case 2: vermelhob2 = red; break;
            case 3: vermelhob3 = red; break;
        }
    }

    private void SetGreenMark(int light, bool green)
    {
        if (light == 1) verdeb = green;
        else if (light == 2) verdeb2 = green;
    }

    private void SendCrossingTraffic(float upFarX, float downX, float upNearX)
    {
        CopyAt(carroverticalsobe2, new Vector3(upFarX, CarY, NearSideFarZ));
        var down = CopyAt(carroverticaldesce2, new Vector3(downX, CarY, FarSideZ));
        if (down is not null) down.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        CopyAt(carroverticalsobe, new Vector3(upNearX, CarY, NearSideZ));
    }

    private GameObject? CopyAt(Template? template, Vector3 position) =>
        template is null ? null : Copy(template, position);

    /// <summary>1, 2 or 3 for a light of that crossing, 0 for any other name.</summary>
    public static int LightNumber(string name) => name switch
    {
        Light1 => 1,
        Light2 => 2,
        Light3 => 3,
        _ => 0,
    };
}
