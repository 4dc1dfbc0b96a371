namespace Vortane.QX;

/// <summary>The chat channels: the public channels, the guild's and private messages.</summary>
public enum ChatChannel : byte
{
    Public = 0,
    Guild = 1,
    Private = 2,
}
