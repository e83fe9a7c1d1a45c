namespace Pellimora.Game.Board;

/// <summary>Level codes that stand for another code.</summary>
public sealed class BlockCodeTable(IReadOnlyDictionary<string, string> codeTable)
{
    /// <summary>The empty text for a code that is not listed.</summary>
    public string GetDefaultCode(string code) => codeTable.GetValueOrDefault(code, "");
}
