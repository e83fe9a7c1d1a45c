namespace Pellimora.Engine;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    DeviceInfo Info { get; }

    /// <summary>Whether the network can be reached at all.</summary>
    bool IsOnline { get; }

    /// <summary>Shows an http or https address in the player's browser. Call it through <see cref="Links.Open"/>.</summary>
    void OpenLink(Uri address);
}

/// <summary>What the device says of itself, for requests and error reports.</summary>
public sealed record DeviceInfo
{
    public required string UniqueId { get; init; }
    public required string AdvertisingId { get; init; }
    public string Model { get; init; } = "";
    public string Name { get; init; } = "";
    public string Type { get; init; } = "Desktop";
    public string OperatingSystem { get; init; } = "";
    public string Language { get; init; } = "English";
    public long MemoryMegabytes { get; init; }
    public int ProcessorCount { get; init; }
    public string ProcessorType { get; init; } = "";
    public int DisplayWidth { get; init; }
    public int DisplayHeight { get; init; }
    public float Dpi { get; init; }
    public bool IsFullScreen { get; init; }
    public string GraphicsName { get; init; } = "";
    public string GraphicsVendor { get; init; } = "";
    public int GraphicsMemoryMegabytes { get; init; }
    public int MaxTextureSize { get; init; }
}
