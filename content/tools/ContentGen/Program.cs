using ContentGen;

// Writes the generated tables into the given folder (default: the content/tables folder of the repository).
var folder = args.Length > 0 ? args[0] : Path.Combine(FindRoot(), "content", "tables");
foreach (var (file, text) in ContentTables.Generate())
    File.WriteAllText(Path.Combine(folder, file), text);
Console.WriteLine($"Wrote {ContentTables.Generate().Count} tables to {folder}");

static string FindRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Vortane.sln")))
            return dir.FullName;
    throw new DirectoryNotFoundException("Run inside the repository or pass the tables folder.");
}
