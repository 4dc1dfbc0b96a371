namespace Vortane.QX;

/// <summary>The chat channels: the public channels, the guild's and private messages.</summary>
public enum ChannelType
{
    Public = 0,
    Guild = 1,
    Private = 2,
}

/// <summary>One chat line: who wrote it and what.</summary>
public sealed record ChatItem(string Nickname, string Contents);
