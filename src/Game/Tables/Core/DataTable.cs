using System.Text;

namespace Vortane;

/// <summary>
/// The base of every static table. A table's static loader makes a short-lived instance, calls
/// <see cref="LoadFile"/> once per file, and keeps the rows in static containers of its own.
/// </summary>
public abstract class DataTable
{
    /// <summary>Receives all rows of one file at once, in file order; not called when the file gives none.</summary>
    public abstract void InsertData(List<JSONObject> datas);

    /// <summary>
    /// Reads a table file (Base64 of AES text of tab-separated rows) and hands its rows to
    /// <see cref="InsertData"/>. A missing file, or cipher text the envelope refuses, gives no rows.
    /// A damaged file or a bad cell raises a <see cref="TableLoadException"/> naming the table (and the
    /// row and column of a bad cell). Always true otherwise.
    /// </summary>
    public bool LoadFile(string tableName, bool useEncrypt = true, bool debuglog = false)
    {
        var path = TableStorage.GetTablePath(tableName);
        var arrayText = "";
        if (File.Exists(path))
            arrayText = ReadRows(tableName, File.ReadAllText(path, Encoding.UTF8), useEncrypt, debuglog);

        var wrapped = new JSONObject("{\"" + tableName + "\" : " + arrayText + "}");
        var rows = wrapped.GetJSONList(tableName);
        if (rows is not null)
            Insert(tableName, rows);
        return true;
    }

    private static string ReadRows(string tableName, string fileText, bool useEncrypt, bool debuglog)
    {
        try
        {
            if (!useEncrypt)
                return JSONObject.TsvToJson(fileText) ?? "";
            var cipherBytes = Convert.FromBase64String(fileText);
            if (!Aes.Decrypt(cipherBytes, Aes.Type.Simple, out var plain))
                return "";
            var text = Encoding.UTF8.GetString(plain);
            if (debuglog)
                Log.Info(tableName, text);
            return JSONObject.TsvToJson(text) ?? "";
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            throw new TableLoadException(tableName, e.Message, e);
        }
    }

    private void Insert(string tableName, List<JSONObject> rows)
    {
        try
        {
            InsertData(rows);
        }
        catch (TableCellException cell)
        {
            var index = rows.FindIndex(r => ReferenceEquals(r.Data, cell.Row.Data));
            throw new TableLoadException(tableName, index + 1, cell);
        }
        catch (Exception e) when (e is OverflowException or FormatException)
        {
            throw new TableLoadException(tableName, e.Message, e);
        }
    }
}
