namespace GlowTrail.Engine;

/// <summary>A received push message: its notification, if it has one, and whether the player opened the app with it.</summary>
public sealed record PushMessage(PushNotification? Notification, bool Opened);
