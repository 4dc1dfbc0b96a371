namespace ServiceKits.Push;

/// <summary>An incoming push message: its notification's title and body, and whether the player opened it.</summary>
public sealed record PushMessage(string Title, string Body, bool NotificationOpened);
