using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Game.Content.Scenes.Roads;

/// <summary>The names of the road kit's meshes and the sizes the placement relies on.</summary>
internal static class RoadKit
{
    public const string Road = "estrada";
    public const string Junction = "estrada_juncao_larga";
    public const string CrossingRoad = "estrada_cruzamento_larga";
    public const string Crosswalk = "faixa_pedestre";
    public const string StopLine = "linha_parada";
    public const string Grass = "grama";
    public const string StopSign = "placa_pare";
    public const string StopSignFace = "placa_pare_face";
    public static readonly string[] Buildings = { "predio1", "predio2", "predio3", "predio4" };
    public static readonly string[] Trees = { "arvore1", "arvore2" };

    /// <summary>A road piece is this long along the road.</summary>
    public const float PieceLength = RoadModels.SegmentLength;
    /// <summary>The asphalt width the junction and crossing-road pieces are modelled with; they are stretched to each crossing's width.</summary>
    public const float ModelledCrossingWidth = RoadModels.WideCrossingWidth;
    /// <summary>A grass tile is this wide each way.</summary>
    public const float GrassTile = 400f;
}
