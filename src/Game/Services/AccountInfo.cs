namespace Vortane.QX;

/// <summary>The signed-in account's own information: its user id and nickname.</summary>
public sealed record AccountInfo(string uid, string nickName);
