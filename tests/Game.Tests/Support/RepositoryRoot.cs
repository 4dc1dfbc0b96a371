namespace Game.Tests.Support;

/// <summary>The folder of Vortane.sln above the test's output, for tests that read the sources.</summary>
public static class RepositoryRoot
{
    public static readonly string Path = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Vortane.sln")))
                return folder.FullName;
        }
        throw new InvalidOperationException("The repository root (Vortane.sln) is not above " + AppContext.BaseDirectory);
    }
}
