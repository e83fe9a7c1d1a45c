namespace Pellimora.Game.Blocks;

/// <summary>The ways in which an effect is put on a cell, a block or a tile.</summary>
static class CellEffects
{
    extension(Component host)
    {
        /// <summary>Plays a trigger, and gives the effect back when that completes.</summary>
        public Effector PlayEffect(string name, string trigger, Action? onComplete = null) =>
            EffectFactory.Instance.Play(name, host.Node, default, trigger, onComplete);

        /// <summary>Shows an effect that plays by itself, and gives it back after a while.</summary>
        public void ShowEffect(string name, float seconds)
        {
            var effect = host.AttachEffect(name);
            GameTimer.After(seconds, () => EffectFactory.Instance.ReturnEffect(effect));
        }

        /// <summary>An effect that stays until the caller gives it back.</summary>
        public Node AttachEffect(string name)
        {
            var effect = EffectFactory.Instance.GetEffectByName(name);
            effect.SetParentWithZeroPos(host.Node);
            return effect;
        }

        /// <inheritdoc cref="AttachEffect"/>
        public Effector AttachEffector(string name) => host.AttachEffect(name).Require<Effector>();
    }

    extension(Effector effector)
    {
        public void PlayThen(string trigger, Action onComplete)
        {
            effector.AddOnCompleteListener(() =>
            {
                effector.RemoveListener();
                onComplete();
            });
            effector.Play(trigger);
        }

        public void GiveBack()
        {
            effector.RemoveListener();
            EffectFactory.Instance.ReturnEffect(effector.Node);
        }
    }
}
