using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Experience;

/// <summary>The word of a stop sign in "fase1" is on the sign's face, where the child reads it, not in the air above it.</summary>
[Collection(GameCollection.Name)]
public class StopSignWordTests
{
    /// <summary>The face's octagon reaches this far from its centre at its narrowest (across the flats).</summary>
    private static readonly float FaceInnerRadius = 4.9f * MathF.Cos(MathF.PI / 8);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_word_lies_on_its_signs_face_over_a_plate_that_hides_the_printed_word(int lingua)
    {
        var d = LessonDriver.Open("fase1", lingua);
        d.Host.Step();
        for (int i = 1; i <= 3; i++)
        {
            var sign = d.World.Find($"placapare{i}")!;
            var word = d.World.Find($"placapare{i}_palavra")!;
            var text = word.Get<Text3D>()!;
            Assert.False(string.IsNullOrEmpty(text.Text));
            var face = sign.Transform.Position + SignModels.StopFaceCentre;
            var at = word.Transform.Position;
            // in front of the face (it looks towards -x), close to it, and inside its octagon
            Assert.InRange(face.X - at.X, 0.05f, 0.6f);
            var across = new Vector2(at.Y - face.Y, at.Z - face.Z).Length();
            Assert.True(across + text.Height / 2 <= FaceInnerRadius, $"sign {i}: the word ({at}) is {across:F1} from the face's centre {face}");
            // the word is as big as the face allows, never wider than the face: five letters of about 0.7 of their height
            Assert.True(text.Text.Length * 0.7f * text.Height <= 2 * FaceInnerRadius, $"\"{text.Text}\" at {text.Height} is wider than the face");
            var plate = d.World.Find($"placapare{i}_placapalavra")!;
            // the plate stands between the face and the word, as wide as the face
            var bounds = plate.Get<MeshHolder>()!.Mesh!.Bounds;
            var plateFront = plate.Transform.Position.X + bounds.Center.X - bounds.Size.X / 2;
            Assert.InRange(plateFront, at.X, face.X - 0.1f);
            Assert.True(bounds.Size.Z >= 2 * FaceInnerRadius, "the plate covers the face's printed word");
        }
    }
}
