namespace Tuvik.Game.Services;

/// <summary>The facade of local notifications. No service is attached to it, so it schedules none.</summary>
public sealed class NotificationsManager : Facade<NotificationsManager>;
