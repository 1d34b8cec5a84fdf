using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Game.Content.Scenes.Roads;

/// <summary>A stop sign as the lessons wire it: its face (which takes the language's material) and, in "fase1", its word on the face.</summary>
public sealed record StopSign(GameObject Root, MeshHolder Face, Text3D? Word);

/// <summary>
/// Stop signs on the pavements of the player's road. The sign model shows its face towards local
/// -x; one for the player stands on the near pavement just before the stop line, one for the
/// oncoming traffic on the far pavement just after the crossing, turned round.
/// </summary>
public static class StopSigns
{
    /// <summary>Where the sign stands on each pavement, clear of the kerb.</summary>
    private const float NearPavementZ = WorldLayout.NearSignZ;
    private const float FarPavementZ = WorldLayout.FarSignZ;
    private const float BeforeLine = 3f;
    private const float AfterCrossing = 7f;
    /// <summary>The face's material until the lesson texts give it the chosen language's.</summary>
    private const string DefaultFace = "pareen";

    /// <summary>A sign with a word of its own shows it on a red plate over its face.</summary>
    private const string WordPlate = "placa_pare_palavra";
    private static readonly Color WordColor = Color.Hex(0xFFF4D6);

    public static StopSign ForPlayer(World world, GameObject parent, string name, Crossing crossing, bool withWord = false) =>
        Build(world, parent, name, new Vector3(crossing.StopLineX - BeforeLine, WorldLayout.PavementTop, NearPavementZ), 0f, withWord);

    public static StopSign ForOncoming(World world, GameObject parent, string name, Crossing crossing) =>
        Build(world, parent, name, new Vector3(crossing.FarEdgeX + AfterCrossing, WorldLayout.PavementTop, FarPavementZ), 180f, withWord: false);

    private static StopSign Build(World world, GameObject parent, string name, Vector3 foot, float heading, bool withWord)
    {
        var root = world.Model(name, RoadKit.StopSign, foot, heading, parent);
        var face = world.Model(name + "_face", RoadKit.StopSignFace, Vector3.Zero, parent: root, material: DefaultFace);
        Text3D? word = null;
        if (withWord)
        {
            world.Model(name + "_placapalavra", WordPlate, Vector3.Zero, parent: root);
            // a 3D text reads towards its object's -z: heading 90 turns that towards -x, like the face
            var board = world.Object(name + "_palavra", SignModels.StopWordPosition, root, heading: 90f);
            word = board.Add<Text3D>(t =>
            {
                t.Text = "STOP!";
                t.Height = SignModels.StopWordHeight;
                t.Color = WordColor;
            });
        }
        return new StopSign(root, face.Get<MeshHolder>()!, word);
    }
}
