/*
 * Builds the left bar and gives its labels, images and goal layouts to the game's top controllers.
 * Each helper returns a node and passes out the component that a controller needs, so the children
 * are built before the controller that refers to them. Labels start empty. CountPop and
 * LowMovesLook then react to the text itself, with no call from the controllers.
 */
using Pellimora.Game.Flow;
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>The left bar: the level's ribbon, the moves and the goals.</summary>
static class StatusPanel
{
    const int MostGoals = 4;
    const float WellWidth = 236;
    const float MovesHeight = 154;
    const float GoalsHeight = 398;
    const float WellGap = 10;

    public static Node Build(out UIIngameTopController controller) => new Node("Status",
            new Node("Panel").With(new Image("bar_panel")),
            new Node("Ribbon", Line("", TextStyles.Display(66, Tone.Danger), 250, out var level)).At(0, 428).With(new Image("bar_ribbon")),
            Kit.Picture("kit_sprig", 120).At(-146, -406).Rotated(70),
            Kit.Caption("MOVES").At(0, 300),
            Moves(out var moves).At(0, 193),
            Kit.Caption("GOALS").At(0, 62),
            Goals(out var goals).At(0, -168),
            Score(out var score))
        .With(new UIIngameTopController { txtLevel = level, txtMove = moves, goal = goals, score = score }, out controller);

    /// <summary>
    /// One line that never wraps, in a box whose height comes from the style, so the box keeps its
    /// size whatever text is set later.
    /// </summary>
    static Node Line(string text, TextStyle style, float width, out Label label) =>
        new Node("Text").Sized(width, style.Size * style.LineHeight).With(new Label(text, style) { Wraps = false }, out label);

    static Node Well(string sprite, float height) => new Node("Well").Sized(WellWidth, height).With(new Image(sprite));

    /// <summary>
    /// The alarm well is added before the count, so that it lies behind the number. LowMovesLook
    /// shows it when few moves are left.
    /// </summary>
    static Node Moves(out Label count) => Well("kit_inset_teal", MovesHeight)
        .Holding(
            Well("bar_well_alarm", MovesHeight).Hidden().As(out var warning),
            Line("", TextStyles.Display(104, Tone.Teal) with { OutlineWidth = 0.17f }, 210, out count))
        .With(new CountPop { Count = count, Popped = count.Node })
        .With(new LowMovesLook { Count = count, Warning = warning });

    static Node Goals(out UIIngameTopGoal panel)
    {
        // One ready layout for each possible number of goals: layouts[0] has one place and
        // layouts[3] has four. All start hidden.
        var layouts = Enumerable.Range(1, MostGoals).Select(GoalLayout).ToArray();
        return new Node("Goals").Holding(layouts.Select(layout => layout.Node))
            .With(new UIIngameTopGoal { viewGoalItems = layouts }, out panel);
    }

    static UIIngameTopGoalItem GoalLayout(int count)
    {
        // Shares out the height so that the wells and the gaps between them fill GoalsHeight: 398
        // for one goal, 194 for two, 126 for three and 92 for four.
        var height = (GoalsHeight + WellGap) / count - WellGap;
        var places = Enumerable.Range(0, count).Select(_ => Goal(height)).ToList();
        // The four arrays run in parallel: index i in each belongs to the same well.
        return Kit.Column(WellGap, places.Select(place => place.Well)).Hidden().Add(new UIIngameTopGoalItem
        {
            blockIcons = [.. places.Select(place => place.Icon)],
            txtGoalAmouts = [.. places.Select(place => place.Count)],
            successCheckIcon = [.. places.Select(place => place.Tick)],
            blockAtlas = GoalIcons.Find,
        });
    }

    // A lone goal has room to stand above its count; the others stand beside theirs.
    static (Node Well, Image Icon, Label Count, Image Tick) Goal(float height)
    {
        // Only a layout of one goal gives a well the full 398.
        var isAlone = height >= GoalsHeight;
        var iconSize = isAlone ? 176 : Math.Min(height - 14, 108);
        // Side by side, an icon of 108 spans -109 to -1 and the count 4 to 108, both inside the
        // well's half width of 118.
        var (iconAt, countAt) = isAlone ? (new Vector2(0, 62), new Vector2(0, -100)) : (new Vector2(-55, 0), new Vector2(56, 0));
        var well = Well("kit_inset", height).Holding(
            Well("kit_inset_done", height).Faded(0).As(out var done),
            new Node("Icon").At(iconAt).Sized(iconSize, iconSize).With(new Image { KeepAspect = true }, out var icon),
            Line("", TextStyles.Display(isAlone ? 88 : 56), isAlone ? 200 : 104, out var count).At(countAt),
            Kit.Picture("icon_tick", isAlone ? 124 : 80).At(countAt).Hidden().Having(out Image tick));
        // The sparks and the clip hang on the hidden tick, so showing the tick sets off the whole
        // celebration. The clip also fades in the green well behind, which is not a child of the
        // tick and so starts at zero alpha.
        tick.Node
            .Holding(new Node("Sparks").With(new Particles("kit_spark")
            {
                Count = 10,
                Lifetime = 0.6f,
                Speed = (250, 450),
                Drag = 4,
                Size = (24, 46),
                Growth = 0.3f,
                Colors = [Color.White, Palette.Sun],
            }))
            .With(Animator.Playing(new Clip("Met", 0.45f)
                .Scale(tick.Node, (0, 0), (0.2f, 1.5f, OutQuad), (0.45f, 1, OutBack))
                .Fade(done, (0, 0), (0.3f, 1))));
        // A changed count makes the icon jump, not the number.
        return (well.With(new CountPop { Count = count, Popped = icon.Node }), icon, count, tick);
    }

    // Nothing ever scores, so the bar is kept out of view.
    static Node Score(out UIIngameTopScore score) => new Node("Score",
            Kit.ProgressBar(out var bar, WellWidth, Tone.Sun),
            Line("", TextStyles.Display(30), WellWidth, out var points))
        .Hidden()
        .With(new UIIngameTopScore { scoreSlider = bar, txtScore = points }, out score);
}
