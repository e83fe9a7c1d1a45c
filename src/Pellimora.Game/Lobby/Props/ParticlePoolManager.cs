using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>The templates of the town's effects and characters, and their pools.</summary>
public sealed class ParticlePoolManager : Component
{
    public static ParticlePoolManager Instance => Published<ParticlePoolManager>.Instance;

    public required Template Particle_SlotLoop { get; init; }
    public required Template Particle_NotEnoughCoin { get; init; }
    public required Template FX_SlotIconSelect { get; init; }

    /// <summary>Taylor, Ben, Helen, Peter, Olivia and the principal.</summary>
    public required IReadOnlyList<Template> CharacterFx { get; init; }

    /// <summary>Builds a prop, an option's moving parts or a scene effect, all of which come with their episode's bundle.</summary>
    public required Func<IReadOnlyList<ScenePart>, Atlas?, Node> MovingPicture { get; init; }

    public static UIEffectPlayer PlayParticle(Template effect, Node parent, bool playAuto)
    {
        var player = effect.Spawn(parent: parent).Require<UIEffectPlayer>();
        player.PoolSetting(createFromPool: true);
        if (playAuto) player.PlayEffect(autoReturn: true);
        return player;
    }

    protected override void OnCreated()
    {
        Published<ParticlePoolManager>.Set(this);
        Template[] pooled = [Particle_SlotLoop, Particle_NotEnoughCoin, FX_SlotIconSelect, .. CharacterFx];
        foreach (var template in pooled) template.CreatePool(1);
    }
}
