using System.Collections;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// The lesson controller of the mandatory-direction lessons, on the player's car. Once the start panel
/// has gone the car drives itself along x; at a junction it stops and shows the junction's two turn
/// buttons; the child picks the turn, and the car turns by itself and drives on. Touching anything
/// tagged "obstaculo" loses, touching the goal tagged "ganhou" wins, and each object tagged "ponto"
/// touched scores a point (none for 3 s after one).
/// </summary>
/// <remarks>
/// Headings: 0 faces +z, 90 faces +x. The car starts facing +x; the first turn ends when the heading
/// has gone below 0 (now facing +z) or reached 180 (facing -z); the second, from 180, when it has gone
/// below 90 (facing +x) or reached 270 (facing -x). The heading moves 1.5 degrees a frame, so a turn
/// takes a fixed number of frames whatever the frame rate. The speeds, the junctions' windows and the
/// turning points are the lesson's plan in the catalogue; outside the direction lessons there is no
/// junction and the car only drives along x. The fields every lesson controller shares are on
/// <see cref="LessonController"/>.
/// The second turn belongs to the lessons whose plan has a second junction ("fase15"): only its stop
/// shows "btcima2" and "btbaixo2". "fase16" has one junction and no second-turn steps: with nothing
/// to show those buttons they could never start, and begun from a heading just under 360 the turn's
/// end test (heading at least 270) would end it in its first frame while its drift ran on.
/// </remarks>
public sealed class carrovirar : LessonController
{
    public const string ObstacleTag = WorldLayout.ObstacleTag;
    public const string GoalTag = DirectionPlan.GoalTag;
    public const string PointTag = WorldLayout.PointTag;
    public const string StartPanelName = "comeco";
    public const float PointLatchSeconds = 3f;

    /// <summary>Speed along x and along z, in units per second.</summary>
    public float velocidadex, velocidadez;
    /// <summary>After the first turn: travelling towards +z (<see cref="direita"/>) or -z (<see cref="esquerda"/>).</summary>
    public bool direita, esquerda;
    /// <summary>Along x, travel towards -x (after the second turn towards -x).</summary>
    public bool re;
    /// <summary>The first turn has been chosen and has not ended; which one is in progress.</summary>
    public bool virar, virardireita, viraresquerda;
    /// <summary>The second turn has been chosen and has not ended; which one is in progress.</summary>
    public bool virar2, virardireita2, viraresquerda2;
    /// <summary>The car's heading: read at the start and at the end of each turn, stepped while turning.</summary>
    public float rotacao;
    public float x, z;
    public GameObject? btcima, btbaixo, btcima2, btbaixo2;
    public GameObject? freio1, freio2;
    /// <summary>The engine sound; at volume 1 while the car moves, 0 while it stands.</summary>
    public AudioSource? carroandandosom;
    /// <summary>The stored state of the next lesson, as the win procedure read it.</summary>
    public int fase;
    /// <summary>The mandatory-direction lesson is over (lost or won); the car stops.</summary>
    [ClassWide] public static bool acabou;

    /// <summary>The speeds of the direction lessons, without their junctions, for any other scene.</summary>
    private static readonly DirectionPlan NoJunctions = new();
    private DirectionPlan _plan = NoJunctions;
    private bool _junctions;

    protected override bool LessonOver
    {
        get => acabou;
        set => acabou = value;
    }

    protected override LessonKind Kind => LessonKind.Car;

    public override void Start()
    {
        OpenLesson();
        re = false;
        direita = false;
        esquerda = false;
        virardireita = false;
        viraresquerda = false;
        virardireita2 = false;
        viraresquerda2 = false;
        var row = Lesson?.Direction;
        _plan = row ?? NoJunctions;
        _junctions = row is not null;
        velocidadex = _plan.Speed;
        velocidadez = _plan.Speed;
        rotacao = Heading;
    }

    // ---- the turn buttons ----

    /// <summary>At the first junction, turn towards +z.</summary>
    public void subir()
    {
        virar = true;
        virardireita = true;
        velocidadex = _plan.Speed;
        Hide(btcima, btbaixo);
    }

    /// <summary>At the first junction, turn towards -z.</summary>
    public void descer()
    {
        virar = true;
        viraresquerda = true;
        velocidadex = _plan.Speed;
        Hide(btcima, btbaixo);
    }

    /// <summary>At the second junction, turn towards +x.</summary>
    public void subir2()
    {
        virar2 = true;
        virardireita2 = true;
        velocidadez = _plan.Speed;
        Hide(btcima2, btbaixo2);
    }

    /// <summary>At the second junction, turn towards -x.</summary>
    public void descer2()
    {
        virar2 = true;
        re = true;
        viraresquerda2 = true;
        velocidadez = _plan.Speed;
        Hide(btcima2, btbaixo2);
    }

    // ---- contacts ----

    public override void OnContact(GameObject other)
    {
        if (other.CompareTag(ObstacleTag))
        {
            parar();
            freio?.Play();
            acabou = true;
        }
        if (other.CompareTag(GoalTag) && WinLesson() is int next) fase = next;
        if (other.CompareTag(PointTag) && !ponto) pontuar();
    }

    /// <summary>One point, then none from "ponto" contacts for 3 s.</summary>
    private void pontuar()
    {
        ponto = true;
        pontos++;
        somacerto?.Play();
        _pointLatchEnds = World.Time.Time + PointLatchSeconds;
    }

    /// <summary>When "ponto" contacts count again; null while they do.</summary>
    private double? _pointLatchEnds;

    /// <summary>The routine that ends the point latch is started with the scene, so that a point makes nothing in its frame.</summary>
    public override void Created()
    {
        base.Created();
        StartRoutine(EndPointLatchWhenDue());
    }

    private IEnumerator EndPointLatchWhenDue()
    {
        while (true)
        {
            if (_pointLatchEnds is double at && World.Time.Time >= at)
            {
                _pointLatchEnds = null;
                ponto = false;
            }
            yield return null;
        }
    }

    // ---- every frame ----

    public override void Update()
    {
        FollowPace();
        WritePointsText();
        StopAndEngineSound();
        Travel();
        if (!_junctions) return;
        TurnFirst();
        if (_plan.SecondJunction is not null) TurnSecond();
        JunctionLogic();
    }

    private void StopAndEngineSound()
    {
        if (acabou)
        {
            velocidadex = 0f;
            velocidadez = 0f;
        }
        if (carroandandosom is not null) carroandandosom.Volume = IsMoving ? 1f : 0f;
    }

    /// <summary>Along x until the first turn has ended, along z after it, along x again after the second turn.</summary>
    private void Travel()
    {
        float dt = DeltaTime;
        if (!direita)
        {
            if (!esquerda && Find(StartPanelName) is null)
            {
                var p = Transform.Position;
                x = re ? p.X - velocidadex * dt : p.X + velocidadex * dt;
                Transform.Position = p with { X = x };
            }
        }
        else
        {
            var p = Transform.Position;
            z = p.Z + velocidadez * dt;
            Transform.Position = p with { Z = z };
        }
        if (esquerda)
        {
            var p = Transform.Position;
            z = p.Z - velocidadez * dt;
            Transform.Position = p with { Z = z };
        }
    }

    /// <summary>The turning rows of the first junction: slower along x, drifting along z, the heading stepping each frame.</summary>
    private void TurnFirst()
    {
        if (Transform.Position.X > _plan.TurnFromX && virardireita)
        {
            velocidadex = _plan.TurnSpeed;
            TurnStepAlongZ(_plan.TurnDrift, -_plan.TurnStep);
        }
        if (Transform.Position.X > _plan.TurnFromX && viraresquerda)
        {
            velocidadex = _plan.TurnSpeed;
            TurnStepAlongZ(-_plan.TurnDrift, _plan.TurnStep);
        }
    }

    /// <summary>The turning rows of the second junction: slower along z, drifting along x.</summary>
    private void TurnSecond()
    {
        if (Transform.Position.Z < _plan.TurnFromZ && virardireita2)
        {
            velocidadez = _plan.TurnSpeed;
            TurnStepAlongX(_plan.TurnDrift, -_plan.TurnStep);
        }
        if (Transform.Position.Z < _plan.TurnFromZ && viraresquerda2)
        {
            velocidadez = _plan.TurnSpeed;
            TurnStepAlongX(-_plan.TurnDrift, _plan.TurnStep);
        }
    }

    private void TurnStepAlongZ(float drift, float step)
    {
        var p = Transform.Position;
        Transform.Position = p with { Z = p.Z + drift * DeltaTime };
        Turn(step);
    }

    private void TurnStepAlongX(float drift, float step)
    {
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + drift * DeltaTime };
        Turn(step);
    }

    private void Turn(float step)
    {
        rotacao += step;
        Transform.EulerAngles = new Vector3(0f, rotacao, 0f);
    }

    private void JunctionLogic()
    {
        // the first turn ends facing -z (heading 180) or +z (heading just under 360)
        if (virar && rotacao >= 180f)
        {
            viraresquerda = false;
            esquerda = true;
            EndFirstTurn();
        }
        else if (virar && rotacao < 0f)
        {
            virardireita = false;
            direita = true;
            EndFirstTurn();
        }

        // the second turn ends facing -x (heading 270) or +x (heading under 90)
        if (virar2 && rotacao >= 270f)
        {
            viraresquerda2 = false;
            EndSecondTurn();
        }
        else if (virar2 && rotacao < 90f)
        {
            virardireita2 = false;
            EndSecondTurn();
        }

        var p = Transform.Position;
        if (p.X >= _plan.HoldAtX && virar) velocidadex = 0f;
        if (_plan.FirstJunction.Holds(p.X) && !virar)
        {
            velocidadex = 0f;
            velocidadez = 0f;
            Show(btcima, btbaixo);
        }
        if (_plan.SecondJunction is { } second && second.Holds(p.Z) && !virar2)
        {
            velocidadex = 0f;
            velocidadez = 0f;
            Show(btcima2, btbaixo2);
        }

        bool standing = !IsMoving;
        freio1?.SetActive(standing);
        freio2?.SetActive(standing);
    }

    private void EndFirstTurn()
    {
        velocidadez = _plan.Speed;
        virar = false;
        rotacao = Heading;
    }

    private void EndSecondTurn()
    {
        direita = false;
        esquerda = false;
        velocidadex = _plan.Speed;
        virar2 = false;
        rotacao = Heading;
    }

    private bool IsMoving => velocidadex != 0f || velocidadez != 0f;

    private float Heading => Transform.EulerAngles.Y;

    private static void Show(GameObject? a, GameObject? b)
    {
        a?.SetActive(true);
        b?.SetActive(true);
    }

    private static void Hide(GameObject? a, GameObject? b)
    {
        a?.SetActive(false);
        b?.SetActive(false);
    }
}
