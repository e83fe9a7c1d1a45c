namespace Pellimora.Server;

/// <summary>Where a server keeps its accounts and finds its content.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the account database. Without one, accounts last only as long as the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>What the content build made for the server: tables, levels, bundles, thumbnails and texts.</summary>
    public string HostFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "host");

    /// <summary>The game's own copies of the bundles it ships with, served where the host folder lacks them, as in a player's build.</summary>
    public string ShippedBundleFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content", "AssetBundleFiles");

    /// <summary>Also serves the level designers' two paths.</summary>
    public bool IsForDevelopers { get; init; }

    /// <summary>The store page of another game, which turns cross-promotion on. The game adds "&amp;c=" and its key to it.</summary>
    public string? PromotedStoreLink { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Told of each refused request and each failure, on any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };
}
