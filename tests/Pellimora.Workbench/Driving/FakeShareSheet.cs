namespace Pellimora.Workbench;

/// <summary>A share sheet that only notes what it is given.</summary>
public sealed class FakeShareSheet : IShareSheet
{
    public List<(string File, string Subject, string Text)> Shared { get; } = [];

    public void Share(string file, string subject, string text) => Shared.Add((file, subject, text));
}
