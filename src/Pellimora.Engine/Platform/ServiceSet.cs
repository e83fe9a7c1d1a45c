namespace Pellimora.Engine;

/// <summary>What a host provides to the game, each thing under the type that the game asks for.</summary>
public sealed class ServiceSet
{
    readonly Dictionary<Type, object> services = [];

    /// <summary>Provides a service, replacing any earlier one of its type.</summary>
    public ServiceSet With<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public T Get<T>() where T : class =>
        services.GetValueOrDefault(typeof(T)) as T ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");
}
