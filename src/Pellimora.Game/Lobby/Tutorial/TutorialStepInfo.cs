namespace Pellimora.Game.Lobby;

/// <summary>Where a step puts the cover's hole, and whether the cover swallows clicks.</summary>
public sealed record TutorialBlockerInfo(Func<Vector2> pos, bool blockingEnable);

/// <summary>One step of a scenario. Its fingers are its node's children, and go when the step ends.</summary>
public sealed class TutorialStepInfo : Component
{
    /// <summary>Without it, the cover is hidden.</summary>
    public TutorialBlockerInfo? blockInfo { get; init; }

    public Template? prefFinger { get; init; }
    public Vector2 fingerPos { get; init; }
    public IReadOnlyList<Node> fingerTargets { get; init; } = [];

    /// <summary>The targets' sorting order, counted from the cover's. Without it, they stay where they are.</summary>
    public int? TargetDepth { get; init; }

    public Action? onCustomAction { get; init; }

    internal void Begin(Node cover)
    {
        Node.Active = true;
        cover.Active = blockInfo != null;
        if (blockInfo != null) (cover.ScreenPosition, cover.Require<Hotspot>().Enabled) = (blockInfo.pos(), blockInfo.blockingEnable);
        foreach (var target in fingerTargets)
        {
            prefFinger?.Instantiate(Node).WorldPosition = target.WorldPosition + fingerPos;
            if (TargetDepth is { } depth) target.Sorted(cover.EffectiveSorting.Order + depth);
        }

        onCustomAction?.Invoke();
    }
}
