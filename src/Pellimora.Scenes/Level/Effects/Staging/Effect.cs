namespace Pellimora.Scenes.Level;

/// <summary>
/// An effect of the board and the script of each of its triggers. A script runs when a copy first plays its trigger, so an effect
/// with dozens of triggers costs no more to build than one with a single one.
/// </summary>
public sealed class Effect(string name)
{
    /// <summary>The trigger of an effect that starts by itself.</summary>
    public const string Auto = "Auto";

    readonly Dictionary<string, Func<Node, Clip>> recipes = [];
    readonly Dictionary<string, float> lengths = [];

    public string Name => name;

    /// <summary>Without one, the effect is drawn with whatever it is put on.</summary>
    public Sorting? Sorting { get; init; } = EffectLayers.Over;

    /// <summary>Adds the components and nodes that the rules expect to find on a copy.</summary>
    public Func<Node, Node>? Fitting { get; init; }

    /// <summary>For each trigger, the time after which it completes. Its last pose stays until the effect is given back.</summary>
    public IReadOnlyDictionary<string, float> Lengths => lengths;

    public Template Template => new(name, Build);

    internal Effect Always(float length, Action<Actor> script) => On(Auto, length, script);

    internal Effect On(string trigger, float length, Action<Actor> script)
    {
        lengths.Add(trigger, length);
        recipes.Add(trigger, root =>
        {
            var (stage, clip) = (new Node(trigger).Hidden(), new Clip(Effector.ClipPrefix + trigger, length));
            stage.SetParent(root);
            script(new Actor(stage, clip).During(0));
            return clip;
        });
        return this;
    }

    /// <summary>One trigger for each of several things, such as the colours.</summary>
    internal Effect OnEach<T>(IEnumerable<T> things, Func<T, string> trigger, float length, Action<Actor, T> script)
    {
        foreach (var thing in things) On(trigger(thing), length, stage => script(stage, thing));
        return this;
    }

    Node Build()
    {
        var root = new Node(name) { Sorting = Sorting }
            .With(new Animator { Recipes = recipes, AutoPlay = lengths.ContainsKey(Auto) ? Auto : null })
            .With(new Effector { triggerAndEndTimeDic = lengths, duration = lengths.GetValueOrDefault(Auto) });
        return Fitting?.Invoke(root) ?? root;
    }
}
