namespace Server.Backend.Boards;

/// <summary>
/// The boards a service starts with: a tab-separated file with the header
/// <c>uuid title table column term</c> and one board a line. A malformed file is an error naming its line.
/// </summary>
internal static class BoardFile
{
    private static readonly string[] Header = ["uuid", "title", "table", "column", "term"];

    public static List<BoardStore.Board> Read(string path)
    {
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0 || !lines[0].Split('\t').SequenceEqual(Header))
            throw new FormatException($"{path}: the first line must be the header '{string.Join("\\t", Header)}'.");
        var boards = new List<BoardStore.Board>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
                continue;
            var cells = lines[i].Split('\t');
            if (cells.Length != Header.Length)
                throw new FormatException($"{path}, line {i + 1}: {Header.Length} cells expected, {cells.Length} found.");
            boards.Add(new BoardStore.Board(cells[0], cells[1], cells[2], cells[3], cells[4]));
        }
        return boards;
    }
}
