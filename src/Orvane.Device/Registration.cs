namespace Orvane.Device;

/// <summary>What a game tells the device about itself.</summary>
/// <param name="StorePageUrl">The store's web page, to which a package id is added as the query key <c>id</c>.</param>
/// <param name="InstalledApps">The program of each installed app, by package id.</param>
public sealed record Registration(
    Look Look, IReadOnlyList<Achievement> Achievements, string StorePageUrl, IReadOnlyDictionary<string, string> InstalledApps);
