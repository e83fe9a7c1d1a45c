using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>The six characters who stand in the town. Each idles, and cheers when it is told to.</summary>
public static class TownCharacters
{
    const float CheerTime = 3;
    const int Hops = 3;

    /// <summary>In the order of <see cref="ParticlePoolManager.CharacterFx"/>.</summary>
    public static IReadOnlyList<Template> Templates { get; } =
        [.. Physique.All.Select((who, index) => new Template($"FX_{who.Name}", () => Character(who, index)))];

    static Node Character(Physique who, int index)
    {
        var rig = new FigureRig(who);
        var idle = rig.Idle(TownDressing.fx_caracter_idle_str[index]);
        var happy = rig.Cheer(TownDressing.fx_caracter_happy_str[index], CheerTime, Hops);
        return new Node("", Motions.PoppingIn(new Node("Standing", new Node("Shadow").With(new Image("figure_shadow")), rig.Root)))
            .With(new Animator(idle, happy) { AutoPlay = idle.Name });
    }
}
