namespace Pellimora.Game.Lobby;

/// <summary>Where a task's icon is to be dropped. It lights up while the icon is near enough.</summary>
public sealed class UIDropArea : Component
{
    public const float Tolerance = 200;

    UIEffectPlayer? effect;

    public bool AmIInDropArea(Vector2 pos)
    {
        var isInside = Vector2.Distance(Node.Position, pos) < Tolerance;
        if (isInside) PlayEffect();
        else ReturnEffect();
        return isInside;
    }

    public void PlayEffect()
    {
        if (effect is not null) return;

        effect = ParticlePoolManager.PlayParticle(ParticlePoolManager.Instance.Particle_SlotLoop, Node, playAuto: false);
        effect.PlayEffect(autoReturn: false);
    }

    public void ReturnEffect()
    {
        effect?.StopEffect();
        effect = null;
    }
}
