using System.Net;

namespace Pellimora.Engine;

/// <summary>The system's proxy, except for this machine's own addresses: one named in the environment would be sent those too.</summary>
public sealed class ProxyForOtherMachines(IWebProxy system) : IWebProxy
{
    public ICredentials? Credentials
    {
        get => system.Credentials;
        set => system.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => destination.IsLoopback ? null : system.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
}
