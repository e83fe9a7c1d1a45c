using System.Text.Json.Serialization;

namespace Pellimora.Game.Data;

/// <summary>A cutscene: its lines in playing order.</summary>
public sealed class CutsceneDataContainer
{
    public int cutsceneID;
    public CutsceneScript[] cutsceneScripts = [];

    internal bool IsWellFormed => Array.TrueForAll(cutsceneScripts, line => line != null);
}

/// <summary>One line of a cutscene, as the text keys of the words and of the speaker's name.</summary>
public sealed class CutsceneScript
{
    public string textKey = "";

    /// <summary>"Key_Character_" followed by the speaker.</summary>
    public string characterName = "";

    public CutsceneChoosableScript choosableScript = new();
}

/// <summary>The portraits shown with a line, by their place.</summary>
public sealed class CutsceneChoosableScript
{
    public List<EnumCharacter> charNameList = [];
}

/// <summary>The portraits. A member's name is its sprite's.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EnumCharacter>))]
public enum EnumCharacter
{
    None,
    Ben_default_laugh,
    Ben_default_smile,
    Ben_default_surprised,
    Ben_default_worried,
    Hellen_default_eyeclosed,
    Hellen_default_laugh,
    Hellen_default_sad,
    Hellen_default_surprised,
    Hellen_default_worried,
    Peter_default_sad,
    Peter_default_smile,
    Peter_default_surprised,
    Taylor_default_angry,
    Taylor_default_laugh,
    Taylor_default_smile,
    Taylor_default_surprised,
    Taylor_default_worried,
    Olivia_default,
    Olivia_default_laugh,
    Olivia_default_sad,
    Olivia_default_smile,
    Principal_L_default,
    Principal_L_default_laugh,
    Principal_L_default_sad,
}
