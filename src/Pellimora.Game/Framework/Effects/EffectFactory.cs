namespace Pellimora.Game.Framework;

/// <summary>Hands out the board's effects by name and takes them back.</summary>
public sealed class EffectFactory : Component
{
    readonly List<Node> _activatedEffect = [];
    readonly HashSet<Node> blanks = [];

    public static EffectFactory Instance => Published<EffectFactory>.Instance;

    /// <summary>The effects that are out, oldest first.</summary>
    public IReadOnlyList<Node> ActiveEffects => _activatedEffect;

    /// <summary>
    /// An active effect under the pool's node. A name that the pool lacks is a fault, and gives a blank that ends at once.
    /// </summary>
    public Node GetEffectByName(string name)
    {
        var effect = FwPoolManager.Instance.HasEffect(name) ? FwPoolManager.Instance.GetEffect(name) : Blank(name);
        _activatedEffect.Add(effect);
        return effect;
    }

    public void ReturnEffect(Node effect)
    {
        if (blanks.Remove(effect)) effect.Destroy();
        else FwPoolManager.Instance.ReturnEffect(effect);
        _activatedEffect.Remove(effect);
    }

    /// <summary>Takes an effect, puts it in a parent, plays it, and gives it back when it completes.</summary>
    /// <param name="trigger">Without one, the effect lasts its <see cref="Effector.duration"/>.</param>
    /// <param name="onComplete">Runs after the effect has gone back.</param>
    public Effector Play(string name, Node parent, Vector2 position, string? trigger = null, Action? onComplete = null)
    {
        var effect = GetEffectByName(name).At(position);
        effect.SetParent(parent);

        var effector = effect.Require<Effector>();
        effector.AddOnCompleteListener(() =>
        {
            effector.RemoveListener();
            ReturnEffect(effect);
            onComplete?.Invoke();
        });
        if (trigger is null) effector.Play();
        else effector.Play(trigger);
        return effector;
    }

    protected override void OnCreated() => Published<EffectFactory>.Set(this);

    Node Blank(string name)
    {
        Log.Fault($"There is no effect named {name}.");
        var blank = App.Stage.Add(new Node(name).With(new Effector()).With(new BezierMoveTween()).With(new Follower()));
        blanks.Add(blank);
        return blank;
    }
}
