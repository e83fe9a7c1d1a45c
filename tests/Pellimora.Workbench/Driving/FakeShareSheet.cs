namespace Pellimora.Workbench;

/// <summary>A share sheet that only notes what it is given, or one that cannot be shown.</summary>
public sealed class FakeShareSheet : IShareSheet
{
    public List<(string File, string Subject, string Text)> Shared { get; } = [];

    public bool IsMissing { get; set; }

    public bool Share(string file, string subject, string text)
    {
        if (IsMissing) return false;

        Shared.Add((file, subject, text));
        return true;
    }
}
