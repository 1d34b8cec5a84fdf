using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// Registers the game's meshes and materials with an asset library. Nothing is built here: each
/// mesh is made the first time a scene asks for it, or ahead by <see cref="MakeAhead"/>. A mesh is
/// plain data that never changes once made, so one process makes each only once and every world
/// shares it.
/// </summary>
public static class ModelKit
{
    /// <summary>Every mesh of the kit by name, with its maker.</summary>
    public static IReadOnlyList<(string Name, Func<string, Mesh> Make)> Meshes { get; } =
    [
        ("carrocorrida", n => RacingCarModels.Body(n, Palette.RacerRed)),
        ("carrocorrida2", n => RacingCarModels.Body(n, Palette.RacerBlue)),
        ("carrocorrida3", n => RacingCarModels.Body(n, Palette.RacerYellow)),
        ("carrocorrida5", n => RacingCarModels.Body(n, Palette.RacerGreen)),
        ("roda", RacingCarModels.Wheel),
        ("farolfreio", RacingCarModels.BrakeLight),
        ("farol", RacingCarModels.Headlight),

        ("carro_ia1", OncomingCarModels.Hatchback),
        ("carro_ia2", OncomingCarModels.Van),
        ("carro_ia3", OncomingCarModels.Taxi),
        ("carro_ia4", OncomingCarModels.Pickup),
        ("carro_ia5", OncomingCarModels.Minibus),
        ("carro_ia6", OncomingCarModels.Patrol),
        ("carro_ia7", OncomingCarModels.SportsCar),
        ("carro_ia8", OncomingCarModels.Mini),
        ("ambulancia", OncomingCarModels.Ambulance),
        ("ambulancia_luz", OncomingCarModels.AmbulanceLightBar),

        ("pessoa_tronco", n => WalkerModels.Torso(n, WalkerModels.Player)),
        ("pessoa_braco", n => WalkerModels.Arm(n, WalkerModels.Player)),
        ("pessoa_perna", n => WalkerModels.Leg(n, WalkerModels.Player)),
        ("pessoa_cabeca", n => WalkerModels.Head(n, WalkerModels.Player)),
        ("pessoa_tronco2", n => WalkerModels.Torso(n, WalkerModels.Second)),
        ("pessoa_braco2", n => WalkerModels.Arm(n, WalkerModels.Second)),
        ("pessoa_cabeca2", n => WalkerModels.Head(n, WalkerModels.Second)),
        ("pessoa_tronco3", n => WalkerModels.Torso(n, WalkerModels.Third)),
        ("pessoa_braco3", n => WalkerModels.Arm(n, WalkerModels.Third)),
        ("pessoa_perna3", n => WalkerModels.Leg(n, WalkerModels.Third)),
        ("pessoa_cabeca3", n => WalkerModels.Head(n, WalkerModels.Third)),

        ("semaforo_poste", TrafficLightModels.TrafficLightPole),
        ("lampada", TrafficLightModels.Lamp),
        ("semaforoped_poste", TrafficLightModels.PedestrianLightPole),
        ("boneco_verde", TrafficLightModels.GreenWalker),
        ("boneco_vermelho", PedestrianModels.RedFigure),
        ("mochila", PedestrianModels.Backpack),
        ("faixa_rua", PedestrianModels.StreetZebra),

        ("placa_pare", SignModels.StopSign),
        ("placa_pare_face", SignModels.StopFace),
        ("placa_pare_palavra", SignModels.StopWordPlate),
        ("placa_velocidade", SignModels.SpeedLimit),
        ("placa_direcao", n => SignModels.Direction(n, SignModels.Arrow.Ahead)),
        ("placa_direcao_zmais", n => SignModels.Direction(n, SignModels.Arrow.TowardsPlusZ)),
        ("placa_direcao_zmenos", n => SignModels.Direction(n, SignModels.Arrow.TowardsMinusZ)),
        ("placa_lombada", SpeedSignModels.BumpWarning),
        ("placa_fim_velocidade", SpeedSignModels.EndOfLimit),
        ("faixa_20", SpeedSignModels.PaintedTwenty),
        ("placa_rotatoria", RoundaboutModels.RoundaboutSign),
        ("placa_preferencia", RoundaboutModels.GiveWaySign),

        ("estrada", RoadModels.Road),
        ("estrada_juncao_larga", n => RoadModels.Junction(n, RoadModels.WideCrossingWidth)),
        ("estrada_cruzamento_larga", n => RoadModels.CrossingRoad(n, RoadModels.WideCrossingWidth)),
        ("faixa_pedestre", RoadModels.Crosswalk),
        ("linha_parada", RoadModels.StopLine),
        ("linha_preferencia", RoundaboutModels.GiveWayLine),
        ("lombada", RoadModels.SpeedBump),
        ("cone", RoadWorksModels.Cone),
        ("brilho", TrafficLightModels.Glow),
        ("brilho_janela", TrafficLightModels.WindowGlow),
        ("marca_erro", ReplayModels.MistakeMark),
        ("estrela_batida", ReplayModels.ImpactStar),
        ("barreira", RoadWorksModels.Barrier),
        ("luz_obra", RoadWorksModels.LitLamp),
        ("cancela", RoadWorksModels.ClosingBarrier),
        ("escavadeira", RoadWorksModels.Digger),
        ("buraco", RoadWorksModels.Hole),
        ("chegada", RoadWorksModels.FinishGate),
        ("estrela_ponto", RoadWorksModels.PointStar),
        ("placa_obras", SignModels.WorksAhead),

        ("rotatoria", SceneryModels.Roundabout),
        ("passarela", SceneryModels.Footbridge),
        ("predio1", BuildingModels.Flats),
        ("predio2", BuildingModels.Tower),
        ("predio3", BuildingModels.House),
        ("predio4", BuildingModels.Shops),
        ("fabrica", FactoryModels.Factory),
        ("arvore1", NatureModels.RoundTree),
        ("arvore2", NatureModels.PineTree),
        ("rio", NatureModels.River),
        ("peixe", NatureModels.Fish),
        ("fumaca", NatureModels.Smoke),
        ("grama", NatureModels.Grass),
    ];

    /// <summary>Every material of the kit by name, with its maker.</summary>
    public static IReadOnlyList<(string Name, Func<string, Material> Make)> Materials { get; } =
    [
        // the lit lamps of the traffic light (a dark lamp is its lens, left behind when the lamp goes out); they glow
        ("luz_vermelha", n => new Material(n, SignalColours.Red) { Glows = true }),
        ("luz_amarela", n => new Material(n, SignalColours.Amber) { Glows = true }),
        ("luz_verde", n => new Material(n, SignalColours.Green) { Glows = true }),
        // the glow round a lit lamp
        ("brilho_vermelho", n => new Material(n, SignalColours.Red) { Glows = true }),
        ("brilho_amarelo", n => new Material(n, SignalColours.AmberGlow) { Glows = true }),
        ("brilho_verde", n => new Material(n, SignalColours.GreenGlow) { Glows = true }),
        // a lit figure of the walkers' light, in its own colours
        ("luz_boneco", n => new Material(n, Color.White) { Glows = true }),
        // the stop sign's face in Portuguese and in every other language
        ("parept", n => new Material(n, Palette.SignRed, faceText: "PARE", faceTextColor: Color.White)),
        ("pareen", n => new Material(n, Palette.SignRed, faceText: "STOP", faceTextColor: Color.White)),
        // the smoke puff starts white; its fade sets the colour from there
        ("fumaca", n => new Material(n, Color.White)),
    ];

    private static readonly Dictionary<string, Lazy<Mesh>> Made = MakeOnce();

    private static Dictionary<string, Lazy<Mesh>> MakeOnce()
    {
        var made = new Dictionary<string, Lazy<Mesh>>(StringComparer.Ordinal);
        foreach (var (name, make) in Meshes) made[name] = new Lazy<Mesh>(() => make(name), LazyThreadSafetyMode.ExecutionAndPublication);
        return made;
    }

    /// <summary>
    /// Makes every mesh of the kit on a worker thread, so that no frame waits for one later (a car
    /// spawning for the first time, a lesson opening). The worker only computes mesh data; a scene
    /// asking for a mesh the worker has not reached yet makes it itself, and one the worker is
    /// making waits for it.
    /// </summary>
    public static Task MakeAhead() => Task.Run(() =>
    {
        foreach (var (name, _) in Meshes) _ = Made[name].Value;
    });

    public static void Register(AssetLibrary library)
    {
        foreach (var (name, _) in Meshes)
        {
            var mesh = Made[name];
            library.AddMesh(name, () => mesh.Value);
        }
        foreach (var (name, make) in Materials) library.AddMaterial(name, () => make(name));
    }
}
