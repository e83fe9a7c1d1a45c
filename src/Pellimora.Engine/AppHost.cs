namespace Pellimora.Engine;

/// <summary>Everything that a run gets from outside. With the same host and the same input, a run repeats exactly.</summary>
public sealed record AppHost
{
    public required int Seed { get; init; }
    public required TimeProvider Clock { get; init; }
    public required Assets Assets { get; init; }
    public required IFileStore Files { get; init; }
    public required IWebTransport Web { get; init; }
    public required IDevice Device { get; init; }

    /// <summary>How to build each scene, by name.</summary>
    public required IReadOnlyDictionary<string, Func<Node>> Scenes { get; init; }

    public ServiceSet Services { get; init; } = new();

    /// <summary>Where sound goes; none for a silent run.</summary>
    public Mixer? Mixer { get; init; }

    public Action<LogMessage>? OnLog { get; init; }
}
