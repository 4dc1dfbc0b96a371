/*
 * Checks the symbol lookup in ELF files against the real raylib library next to the test output,
 * and against broken files written to the temp folder. Both tests return early on systems other
 * than Linux.
 */
using System.Runtime.InteropServices;
using Engine.Desktop;

namespace Engine.Tests;

public sealed class ElfSymbolsTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_table_gives_hidden_functions_and_the_offsets_the_loader_places_exported_ones_at()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var found = ElfSymbols.Find(Raylib, ["InitWindow", "GetMousePosition", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "NoSuchFunction"]);

        // The unknown name is left out of the result and causes no error. Sorting makes the
        // comparison independent of the order in which the keys come.
        Assert.Equal(["GetMousePosition", "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        var library = NativeLibrary.Load(Raylib);
        var distance = NativeLibrary.GetExport(library, "GetMousePosition") - NativeLibrary.GetExport(library, "InitWindow");
        // The loader chooses the base address at run time, so only the distance between two
        // exports can be compared with the offsets; the base cancels out.
        Assert.Equal((long)distance, (long)(found["GetMousePosition"] - found["InitWindow"]));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("text")]
    [InlineData("library cut short")]
    [InlineData("sections past the end")]
    public void A_file_that_is_no_whole_library_gives_no_symbols(string kind)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var library = File.ReadAllBytes(Raylib);
        // An ELF64 header is 64 bytes long, so the last case keeps a whole header whose section
        // offset points beyond the end of the file.
        var content = kind switch
        {
            "empty" => [],
            "text" => "{\"InitWindow\": 1}"u8.ToArray(),
            "library cut short" => library[..(library.Length / 2)],
            _ => library[..64],
        };
        var path = Path.Combine(Path.GetTempPath(), "elf-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(path, content);
        try
        {
            Assert.Empty(ElfSymbols.Find(path, ["InitWindow"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
