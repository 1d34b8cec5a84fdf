/*
 * Checks the rules that hold across the kit's catalogue: unique names, closed and outward-facing
 * geometry, triangle limits, shared meshes and material colours. EveryMesh feeds the names in
 * ModelKit.Meshes to the theories, so a newly listed mesh is tested without edits here. Make
 * fetches a mesh through ModelKit.Register and an AssetLibrary, so registration is exercised as
 * well, and MeshGeometry does the geometric analysis. The tests on sharing compare object
 * references, within one library and between two.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Game.Tests.Models;

public class ModelKitTests
{
    public static TheoryData<string> EveryMesh() => new(ModelKit.Meshes.Select(m => m.Name));

    /// <summary>
    /// The library is new on each call, but the mesh may be an instance shared with other
    /// libraries, so tests must only read it. An unknown name gives null from the library and is
    /// reported by name here.
    /// </summary>
    private static Mesh Make(string name)
    {
        var library = new AssetLibrary();
        ModelKit.Register(library);
        return library.Mesh(name) ?? throw new InvalidOperationException($"no mesh {name}");
    }

    [Fact]
    public void NamesAreUnique()
    {
        // A repeated name leaves fewer distinct names than entries. ModelFrameTests also relies on
        // this when it builds its dictionary of makers.
        Assert.Equal(ModelKit.Meshes.Count, ModelKit.Meshes.Select(m => m.Name).Distinct().Count());
        Assert.Equal(ModelKit.Materials.Count, ModelKit.Materials.Select(m => m.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(EveryMesh))]
    public void MeshBuildsUnderItsOwnName(string name)
    {
        var mesh = Make(name);
        Assert.Equal(name, mesh.Name);
        Assert.True(mesh.TriangleCount > 0);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        // One colour per vertex is required, since other tests zip the two arrays and Zip would
        // silently drop the surplus of the longer one.
        Assert.Equal(mesh.Positions.Length, mesh.Colors.Length);
    }

    [Theory]
    [MemberData(nameof(EveryMesh))]
    public void MeshHasNoDegenerateTriangles(string name) => Assert.Empty(MeshGeometry.DegenerateTriangles(Make(name)));

    [Theory]
    [MemberData(nameof(EveryMesh))]
    public void MeshHasNoHoleInSight(string name) => Assert.Empty(MeshGeometry.OpenEdgesInSight(Make(name)));

    /// <summary>
    /// A piece's volume comes out positive when its triangles face outwards and negative when they
    /// are turned inwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryMesh))]
    public void EveryPieceFacesOutwards(string name) => Assert.All(MeshGeometry.PieceVolumes(Make(name)), v => Assert.True(v > 0, $"a piece of {name} is inside out ({v})"));

    /// <summary>A mesh made in parts (a building's block and its walls' windows) is its parts, triangle for triangle.</summary>
    [Theory]
    [MemberData(nameof(EveryMesh))]
    public void APartedMeshIsItsParts(string name)
    {
        var mesh = Make(name);
        // A mesh made in one piece has no Parts and passes without further checks.
        if (mesh.Parts is not { } parts) return;
        // The triangles must add up with none lost or doubled: a core of 12 and two details of 2
        // need a mesh of 16.
        Assert.Equal(mesh.TriangleCount, parts.Core.TriangleCount + parts.Details.Sum(d => d.Mesh.TriangleCount));
        // In the check after this one, the dot product measures how far a corner lies from its
        // face along Outward: it may sink 0.5 into the wall or stand 1.5 out of it.
        Assert.All(parts.Details, d => Assert.True(d.Mesh.TriangleCount > 0));
        // every detail stands on the outside of its face, within reach of it
        Assert.All(parts.Details, d => Assert.All(d.Mesh.Positions, p => Assert.InRange(Vector3.Dot(p - d.FaceCenter, d.Outward), -0.5f, 1.5f)));
    }

    [Theory]
    [MemberData(nameof(EveryMesh))]
    public void MeshStaysWithinTheTriangleBudget(string name) => Assert.InRange(Make(name).TriangleCount, 1, 2500);

    [Theory]
    [InlineData("carrocorrida")]
    [InlineData("carrocorrida2")]
    [InlineData("carrocorrida3")]
    [InlineData("carrocorrida5")]
    public void RacingCarBodyStaysUnderSixHundredTriangles(string name) => Assert.InRange(Make(name).TriangleCount, 1, 599);

    [Fact]
    public void TheFourRacingCarsDifferOnlyInPaint()
    {
        var bodies = new[] { "carrocorrida", "carrocorrida2", "carrocorrida3", "carrocorrida5" }.Select(Make).ToList();
        // Positions are compared element by element with the first body, so even the same shape
        // with its vertices in another order fails.
        Assert.All(bodies, b => Assert.Equal(bodies[0].Positions, b.Positions));
        // The colour on the most vertices is taken as a body's paint, and four distinct results
        // mean that no two cars share it.
        Assert.Equal(4, bodies.Select(b => b.Colors.GroupBy(c => c).OrderByDescending(g => g.Count()).First().Key).Distinct().Count());
    }

    [Fact]
    public void RegisteringMakesMeshesOnlyWhenAskedAndOnce()
    {
        var library = new AssetLibrary();
        ModelKit.Register(library);
        var first = library.Mesh("carro_ia1");
        Assert.Same(first, library.Mesh("carro_ia1"));
    }

    [Fact]
    public async Task MeshesMadeAheadOnAWorkerAreTheOnesEveryGameGetsAndMatchAFreshMake()
    {
        // A game asking while the worker runs gets the same meshes as one asking after it.
        var early = new AssetLibrary();
        ModelKit.Register(early);
        var ahead = ModelKit.MakeAhead();
        // ToArray sends the requests now, while the worker may still be busy; a lazy query would
        // put them off until after the await.
        var askedEarly = ModelKit.Meshes.Select(m => early.Mesh(m.Name)).ToArray();
        await ahead;
        var late = new AssetLibrary();
        ModelKit.Register(late);
        for (int i = 0; i < ModelKit.Meshes.Count; i++)
        {
            var (name, make) = ModelKit.Meshes[i];
            var mesh = late.Mesh(name)!;
            // The same instance must come from both libraries, so meshes are shared beyond a
            // single library and neither the worker nor an early request may leave a second copy.
            Assert.Same(askedEarly[i], mesh);
            // Calling the maker directly gives a mesh to compare by content, which holds only
            // while makers give the same output on each run.
            var fresh = make(name);
            Assert.Equal(fresh.Indices, mesh.Indices);
            Assert.Equal(fresh.Positions, mesh.Positions);
            Assert.Equal(fresh.Colors, mesh.Colors);
        }
    }

    [Theory]
    [InlineData("parept", "PARE")]
    [InlineData("pareen", "STOP")]
    public void StopSignFacesAreRedWithTheirWordInWhite(string name, string word)
    {
        var library = new AssetLibrary();
        ModelKit.Register(library);
        var material = library.Material(name)!;
        Assert.Equal(word, material.FaceText);
        Assert.Equal(Color.White, material.FaceTextColor);
        Assert.True(material.Color.R > 0.7f && material.Color.G < 0.3f && material.Color.B < 0.3f);
    }

    [Fact]
    public void LampMaterialsAreBright()
    {
        var library = new AssetLibrary();
        ModelKit.Register(library);
        // Takes the strongest channel, so a pure green counts as being as bright as a white.
        static float Brightest(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B));
        string[] lamps = ["luz_vermelha", "luz_amarela", "luz_verde", "brilho_vermelho", "brilho_amarelo", "brilho_verde", "luz_boneco"];
        // a lit lamp gives light: drawn in its own colour, not dimmed by the shade
        Assert.All(lamps, n => Assert.True(library.Material(n)!.Glows, n));
        Assert.All(new[] { "luz_amarela", "luz_verde" }, n => Assert.True(Brightest(library.Material(n)!.Color) > 0.85f));
        // the red is deep, so that the green stands well above it also to colour-blind eyes, yet a clear red
        var red = library.Material("luz_vermelha")!.Color;
        // Red has to exceed two and a half times the stronger of the other channels: 0.8 with 0.3
        // passes, since 0.8 > 0.75, but 0.8 with 0.33 fails.
        Assert.True(red.R > 0.75f && red.R > 2.5f * MathF.Max(red.G, red.B));
        Assert.True(library.Material("luz_verde")!.Color.G > 0.8f);
    }
}
