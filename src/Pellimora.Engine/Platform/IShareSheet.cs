namespace Pellimora.Engine;

/// <summary>Hands a file to whatever the player shares things with. Nothing comes back.</summary>
public interface IShareSheet
{
    /// <param name="file">Its path in <see cref="App.Files"/>.</param>
    void Share(string file, string subject, string text);
}
