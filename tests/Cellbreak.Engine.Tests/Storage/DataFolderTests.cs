/*
 * Checks the order in which the data folder is chosen, command line, then environment, then user
 * folder, and that the chosen folder can be prepared.
 */
using Cellbreak.Engine.Storage;

namespace Cellbreak.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("cli", "env", "cli")]
    [InlineData(null, "env", "env")]
    [InlineData("", "env", "env")]
    [InlineData(null, null, "user/Cellbreak")]
    [InlineData(null, "  ", "user/Cellbreak")]
    public void The_command_line_wins_over_the_environment_which_wins_over_the_user_folder(string? commandLine, string? environment, string expected)
    {
        using var root = new TempFolder();
        // Null and blank values pass through unchanged; joined to the root they would look like a
        // real choice.
        string? Rooted(string? p) => string.IsNullOrWhiteSpace(p) ? p : Path.Combine(root.Path, p);

        string resolved = DataFolder.Resolve(
            Rooted(commandLine),
            name => name == DataFolder.EnvironmentVariable ? Rooted(environment) : null,
            () => Path.Combine(root.Path, "user"));

        // GetFullPath brings the slash in "user/Cellbreak" into the platform's form before
        // comparing.
        Assert.Equal(Path.GetFullPath(Path.Combine(root.Path, expected)), resolved);
        Assert.True(DataFolder.TryPrepare(resolved, out _));
        Assert.True(Directory.Exists(resolved));
    }
}
