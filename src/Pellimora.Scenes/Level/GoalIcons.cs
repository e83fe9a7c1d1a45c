namespace Pellimora.Scenes.Level;

/// <summary>The picture that stands for each goal, in the level's bar and in the popups.</summary>
public static class GoalIcons
{
    const string Unknown = "icon_star";

    /// <summary>A level from a server may have a goal that this version has no picture for; it shows as a star.</summary>
    public static Sprite? Find(string code) => App.Assets.Art.Find(PictureOf(code)) ?? Sprite.Named(Unknown);

    // A kind of obstacle has one picture, whatever hit points its code was written with.
    static string PictureOf(string code) => code switch
    {
        "tsp" => "paint_roller",
        "bubble" => "goal_bubble",
        ['o', 't', 'o', ..] => "otob",
        ['o', 't', ..] => "ot",
        ['o', 'c', 'u', ..] => "ocu",
        ['o', 'p', 'o', ..] => "opo1",
        ['o', 'a', 'c', ..] => "oac2",
        ['o', 'r', 'o', ..] => "oro2",
        ['o', 'p', 'u', ..] => "opu3",
        ['o', 'b', 'r' or 'g', ..] => $"{code[..3]}3_only",
        ['t', 'h', ..] => "th2",
        ['t', 's', 'f', var furniture, ..] => $"tsf{furniture}g",
        ['u', >= '1' and <= '7'] => "UFO",
        "R" or ['R', .., 'r'] => "booster_rocket",
        "T" or "T_r" => "booster_tnt",
        "B" or "B_r" => "B_b4",
        ['R', '_' or 'r', ..] => $"R1_{code[^2..]}",
        _ => code,
    };
}
