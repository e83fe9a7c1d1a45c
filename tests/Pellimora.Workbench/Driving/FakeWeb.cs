namespace Pellimora.Workbench;

/// <summary>A network that is a function: each answer arrives in the next frame.</summary>
public sealed class FakeWeb(Func<WebRequest, WebAnswer> answer) : IWebTransport
{
    public void Start(WebCall call) => call.Finish(answer(call.Request));
}
