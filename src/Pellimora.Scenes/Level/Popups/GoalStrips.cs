/*
 * Builds the framed goal row that popups show, in two forms. Places gives four hidden cells for
 * the popup to fill one by one, while Strips gives four hidden rows, of one to four goals, each
 * with its own UIGoalItem. Both use the same cell and the same tray.
 */
using Pellimora.Game.Flow;

namespace Pellimora.Scenes.Level;

/// <summary>The row of goals in a popup.</summary>
public static class GoalStrips
{
    const int MostGoals = 4;
    const float IconSize = 140;
    const float Spacing = 44;
    const float HopPeriod = 2.6f;

    /// <summary>Places that their popup shows and fills.</summary>
    public static Node Places(string heading, out Node[] places)
    {
        places = [.. Enumerable.Range(0, MostGoals).Select(index => Place(index).Hidden())];
        return Tray(heading, Kit.Row(Spacing, places));
    }

    /// <summary>A strip for each number of goals, which fills itself from the level in play.</summary>
    public static Node Strips(string heading, out UIGoalItem[] strips)
    {
        // The strip at index i has i + 1 goals, so three goals are at strips[2].
        strips = [.. Enumerable.Range(1, MostGoals).Select(Strip)];
        return Tray(heading, [.. strips.Select(strip => strip.Node)]);
    }

    /// <summary>
    /// The tray is sized for the fullest row whatever is shown: 4 * (140 + 44) = 736 wide.
    /// </summary>
    static Node Tray(string heading, params Node[] rows) =>
        Kit.Inset(heading, new Node("Goals", rows).Sized(MostGoals * (IconSize + Spacing), IconSize));

    static UIGoalItem Strip(int goals)
    {
        var row = Kit.Row(Spacing, Enumerable.Range(0, goals).Select(Place)).Hidden();
        // Icons and amounts are gathered by type, so a Place must keep exactly one Image and one
        // Label for the two arrays to match.
        return row.Add(new UIGoalItem
        {
            blockIcons = [.. row.GetAllWithin<Image>()],
            txtGoalAmouts = [.. row.GetAllWithin<Label>()],
            blockAtlas = GoalIcons.Find,
        });
    }

    static Node Place(int index)
    {
        var icon = new Node("Icon").Sized(IconSize, IconSize).With(new Image { KeepAspect = true });
        // Each cell hops 0.12 after its left neighbour. The fourth starts at 1.16 and lands at
        // 1.76, well inside the period of 2.6.
        var start = 0.8f + 0.12f * index;
        return new Node("Goal", icon, Kit.Display("", 52).Pivoted(Anchors.Right).Anchored(Anchors.BottomRight, 20, 22))
            .Sized(IconSize, IconSize)
            .With(Animator.Playing(new Clip("Hop", HopPeriod, loops: true)
                .MoveY(icon, (start, 0), (start + 0.18f, 16, Ease.OutQuad), (start + 0.6f, 0, Ease.OutBounce))));
    }
}
