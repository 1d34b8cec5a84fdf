namespace TrafficLessons.Game.Tests.Localisation;

/// <summary>The checkout the tests were built from, found by walking up to the solution file.</summary>
internal static class RepositoryRoot
{
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TrafficLessons.slnx"))) return folder.FullName;
        }
        throw new DirectoryNotFoundException($"no TrafficLessons.slnx above {AppContext.BaseDirectory}");
    }
}
