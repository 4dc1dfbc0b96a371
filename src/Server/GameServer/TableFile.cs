namespace Server.GameServer;

/// <summary>One served table file: its name in the list, its Base64 text, and the MD5 and size of that text.</summary>
internal sealed record TableFile(string FileName, byte[] Content, string Md5)
{
    public int ByteSize => Content.Length;
}
