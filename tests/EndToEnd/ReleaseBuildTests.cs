using System.Diagnostics;
using System.Reflection.Metadata;

namespace Zentro.EndToEnd;

/// <summary>The build that users get, published from this repository as `make build` does, into a folder of its own.</summary>
public sealed class ReleaseBuildTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("zentro-release-");

    public void Dispose() => scratch.Delete(recursive: true);

    // Stack traces in the log, which goes with every bug report, name the source files as the symbol files do.
    [Fact]
    public void A_released_build_names_its_source_files_from_the_repository_down()
    {
        var app = Publish();

        var sourceFiles = Directory.GetFiles(app, "*.pdb").SelectMany(SourceFilesOf).ToList();

        Assert.Contains("./src/Zentro.App/SettingsTab/BugReport/FeedbackManager.cs", sourceFiles);
        Assert.Contains(sourceFiles, file => file.StartsWith("./artifacts/obj/", StringComparison.Ordinal));
        Assert.All(sourceFiles, file => Assert.StartsWith("./", file));
    }

    private static IEnumerable<string> SourceFilesOf(string symbolFile)
    {
        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(symbolFile));
        var reader = provider.GetMetadataReader();
        return [.. reader.Documents.Select(document => reader.GetString(reader.GetDocument(document).Name))];
    }

    private string Publish()
    {
        var (app, log) = (Path.Combine(scratch.FullName, "app"), Path.Combine(scratch.FullName, "publish.log"));
        string[] publish =
        [
            "dotnet", "publish", Path.Combine(Repository(), "src", "Zentro.Desktop"), "--configuration", "Release",
            "--output", app, $"-p:ArtifactsPath={Path.Combine(scratch.FullName, "artifacts")}",
        ];

        // The build servers outlive the build, and would keep a pipe of its output open: the output goes to a file.
        using var build = Process.Start("sh", ["-c", """exec "$@" > "$0" 2>&1""", log, .. publish])!;
        build.WaitForExit();
        Assert.True(build.ExitCode == 0, File.ReadAllText(log));
        return app;
    }

    private static string Repository()
    {
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(Path.Combine(folder, "ZentroSkirmo.slnx")))
                return folder;
        }

        throw new DirectoryNotFoundException("The release build is published only from inside the repository.");
    }
}
