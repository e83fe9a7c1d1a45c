namespace Pellimora.Engine;

/// <summary>Hands a file to whatever the player shares things with. Only whether that could be shown comes back.</summary>
public interface IShareSheet
{
    /// <param name="file">Its path in <see cref="App.Files"/>.</param>
    /// <returns>False if the sheet could not be shown at all. What the player then does with it is not known.</returns>
    bool Share(string file, string subject, string text);
}
