using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>
/// On the body of the player's car: shows the colour chosen on the menu by giving the body the mesh
/// of that colour. Any stored value without a mesh keeps the body the scene placed.
/// </summary>
public sealed class carrocor : Behaviour
{
    public MeshHolder? mr;
    public int carro;

    /// <summary>The stored value whose mesh the body shows now (-1: none yet, the scene's own).</summary>
    private int _shown = -1;

    /// <summary>The body mesh of a stored "carro" value, or null for a value with none (1 is never stored).</summary>
    public static string? BodyMesh(int carro) => carro switch
    {
        0 => "carrocorrida",
        2 => "carrocorrida3",
        3 => "carrocorrida2",
        4 => "carrocorrida5",
        _ => null,
    };

    public override void Start() => mr = GameObject.Get<MeshHolder>();

    public override void Update()
    {
        carro = Settings.GetInt(SettingsKeys.CarColour);
        if (mr is null || carro == _shown || BodyMesh(carro) is not string name) return;
        // A mesh that is not in the game's assets keeps the body the car already has (logged once).
        if (Assets.Mesh(name) is Mesh mesh) mr.Mesh = mesh;
        _shown = carro;
    }
}
