namespace Tuvik.Game.Services;

/// <summary>The facade of adverts. No service is attached to it, so it shows none.</summary>
public sealed class AdsManager : Facade<AdsManager>;
