using System.Runtime.CompilerServices;

// The render figure draws the renderer's own uploaded meshes in a bare loop to compare against.
[assembly: InternalsVisibleTo("TrafficLessons.Bench.Render")]
