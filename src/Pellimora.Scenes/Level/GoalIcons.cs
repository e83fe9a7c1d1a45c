namespace Pellimora.Scenes.Level;

/// <summary>The picture that stands for each goal, in the level's bar and in the popups.</summary>
public static class GoalIcons
{
    const string Unknown = "icon_star";

    /// <summary>The goals whose picture does not have their code for its name.</summary>
    static readonly Dictionary<string, string> Pictures = new()
    {
        ["tsp"] = "paint_roller",
        ["bubble"] = "goal_bubble",
        ["oto"] = "otob",
        ["ot1"] = "ot",
        ["ocu1"] = "ocu",
        ["opo"] = "opo1",
        ["oac"] = "oac2",
        ["oac1"] = "oac2",
        ["oro"] = "oro2",
        ["oro1"] = "oro2",
        ["oro_1"] = "oro2",
        ["opu"] = "opu3",
        ["obr"] = "obr3_only",
        ["obg"] = "obg3_only",
        ["th"] = "th2",
        ["tsf1"] = "tsf1g",
        ["tsf2"] = "tsf2g",
        ["R"] = "booster_rocket",
        ["T"] = "booster_tnt",
        ["B"] = "B_b4",
    };

    /// <summary>A level from a server may have a goal that this version has no picture for; it shows as a star.</summary>
    public static Sprite? Find(string code) => App.Assets.Art.Find(PictureOf(code)) ?? Sprite.Named(Unknown);

    static string PictureOf(string code) => Pictures.GetValueOrDefault(code) ?? code switch
    {
        ['o', 'b', 'r' or 'g', _] => $"{code}_only",
        ['u', >= '1' and <= '7'] => "UFO",
        ['R', '_' or 'r', ..] => $"R1_{code[^2..]}",
        _ => code,
    };
}
