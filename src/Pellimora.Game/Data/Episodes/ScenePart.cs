namespace Pellimora.Game.Data;

/// <summary>One sprite of a picture that moves: where its pivot rests, from the picture's origin, and how it moves if it does.</summary>
public sealed class ScenePart
{
    public string sprite = "";
    public float x;
    public float y;
    public SceneMotion? motion;

    internal static bool IsWhole(List<ScenePart>? parts) => parts?.TrueForAll(part => part is { motion: null or { period: > 0 } }) != false;
}

/// <summary>A motion that repeats. docs/episodes.md says what each kind does with these numbers.</summary>
public sealed class SceneMotion
{
    public string kind = "";
    public float amount;
    public float period;
    public float phase;
    public float byX;
    public float byY;
    public string? name;
}

/// <summary>A place in the town scene, from its middle and with y up.</summary>
public struct ScenePoint
{
    public float x;
    public float y;

    public static implicit operator Vector2(ScenePoint point) => new(point.x, point.y);
}

/// <summary>What an episode's scene shows besides its background and its slots.</summary>
public sealed class EpisodeDressing
{
    public float figureDrop;
    public float figureScale = 1;
    public string? clearedBackground;
    public List<ScenePart>? firstVisit;
    public List<ScenePart>? ambient;
    public List<ScenePart>? extra;

    internal bool IsWellFormed => ScenePart.IsWhole(firstVisit) && ScenePart.IsWhole(ambient) && ScenePart.IsWhole(extra);
}
