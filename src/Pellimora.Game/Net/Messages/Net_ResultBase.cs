using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Pellimora.Game.Data;

namespace Pellimora.Game.Net;

/// <summary>The head of every answer.</summary>
public class Net_ResultBase
{
    /// <summary>The one key that may not be missing: without it, any JSON object would pass for the server's answer.</summary>
    [JsonRequired] public bool result;

    public int messageIdx;
    public int error;

    /// <summary>Whether the answer holds all that its handler reads.</summary>
    public virtual bool HasData => true;
}

/// <summary>An answer with a "data" key.</summary>
public abstract class Net_ResultBase<TData> : Net_ResultBase where TData : class
{
    /// <summary>Handlers only get an answer that <see cref="HasData"/>.</summary>
    [AllowNull] public TData data;

    public override bool HasData => data is not (null or DataContainerBase { IsWellFormed: false });
}

/// <summary>The body of a failed exchange. With <see cref="result"/> false the server asks the client to give up.</summary>
public sealed class NetErrorMessage
{
    [JsonRequired] public bool result;
    public int error;
    public string? error_name = "";
    public string? error_message = "";
}

/// <summary>The server's error codes, and the client's own for an error body that it cannot read.</summary>
public enum Enum_NetErrorCode
{
    Ok = 0,
    IndexError = 1,
    NotEnoughCoin = 2,
    UnauthorizedError = 401,
    VesquenError = 442,
    FatalError = 444,
    JsonParseFailed = 99999,
}
