/*
 * Reads the project files as XML and checks which projects and packages they name, so that a
 * forbidden dependency fails a test even if the solution builds. RepositoryRoot finds the sources
 * from the test's output folder, Project loads a layer's file, and UpwardReferences and Packages
 * pick out the entries to judge.
 */
using System.Xml.Linq;

namespace Cellbreak.Game.Tests.Build;

/// <summary>The layers as the project files state them: Desktop → Game → Engine, never upward, and each library behind its layer.</summary>
public sealed class ProjectLayerTests
{
    /// <summary>
    /// Listed from the bottom up: the position is the layer's rank, and UpwardReferences compares
    /// these positions. A new layer must go in at its proper height.
    /// </summary>
    private static readonly string[] Layers = ["Cellbreak.Engine", "Cellbreak.Game", "Cellbreak.Desktop"];

    [Fact]
    public void No_project_of_the_game_references_a_layer_above_it()
    {
        foreach (var layer in Layers)
        {
            var upward = UpwardReferences(layer, Project(layer));
            Assert.True(upward.Count == 0, $"{layer} references {string.Join(", ", upward)}");
        }
    }

    [Theory]
    [InlineData("Cellbreak.Engine", "../Cellbreak.Game/Cellbreak.Game.csproj")]
    [InlineData("Cellbreak.Engine", @"..\Cellbreak.Desktop\Cellbreak.Desktop.csproj")]
    [InlineData("Cellbreak.Game", "../Cellbreak.Desktop/Cellbreak.Desktop.csproj")]
    public void An_upward_reference_in_a_project_file_is_caught(string project, string reference)
    {
        // Feeds the checker a project known to be wrong, to show that the test above can fail. One
        // case uses backslashes, as project files may.
        var file = XDocument.Parse($"<Project><ItemGroup><ProjectReference Include=\"{reference}\" /></ItemGroup></Project>");
        Assert.Single(UpwardReferences(project, file));
    }

    [Fact]
    public void Only_the_engine_names_Jitter2_and_keeps_it_from_the_layers_above_and_only_the_desktop_names_Raylib()
    {
        foreach (var layer in Layers)
        {
            var packages = Packages(Project(layer));
            // The equality works both ways: the named layer must have the package, and the others
            // must not.
            Assert.Equal(layer == "Cellbreak.Engine", packages.ContainsKey("Jitter2"));
            Assert.Equal(layer == "Cellbreak.Desktop", packages.ContainsKey("Raylib-cs"));
        }
        // PrivateAssets is a list split by semicolons, and "compile" in it keeps the package from
        // the projects that reference the engine. A package without the attribute gives an empty
        // text and fails.
        foreach (var (name, privateAssets) in Packages(Project("Cellbreak.Engine")))
            Assert.True(privateAssets.Split(';').Contains("compile", StringComparer.OrdinalIgnoreCase), $"the engine's {name} would compile in the layers above it");
    }

    /// <summary>The layers above the project that its file references.</summary>
    private static List<string> UpwardReferences(string project, XDocument file)
    {
        // A project that is not in Layers has index -1 and so never counts as above. Backslashes
        // are replaced because Path does not split at them outside Windows. For the engine, rank
        // 0, a reference to Cellbreak.Game, rank 1, is returned.
        int own = Array.IndexOf(Layers, project);
        return [.. file.Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(((string?)r.Attribute("Include") ?? "").Replace('\\', '/')))
            .Where(name => Array.IndexOf(Layers, name) > own)];
    }

    /// <summary>
    /// Maps package names to their PrivateAssets. ToDictionary throws if a file names the same
    /// package twice.
    /// </summary>
    private static Dictionary<string, string> Packages(XDocument file) =>
        file.Descendants("PackageReference").ToDictionary(p => (string)p.Attribute("Include")!, p => (string?)p.Attribute("PrivateAssets") ?? "");

    private static XDocument Project(string name) => XDocument.Load(Path.Combine(RepositoryRoot(), "src", name, name + ".csproj"));

    private static string RepositoryRoot()
    {
        // Climbs from the output folder until a folder holds the solution file, so the tests do
        // not depend on the working directory or the build configuration.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Cellbreak.slnx"))) return folder.FullName;
        throw new InvalidOperationException("The tests run outside the repository: no Cellbreak.slnx above " + AppContext.BaseDirectory);
    }
}
