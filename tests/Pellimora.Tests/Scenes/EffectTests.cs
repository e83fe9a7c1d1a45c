/*
 * Checks the level's effects and goal pictures. Timing is measured by playing effects in a Driver,
 * whose waits advance the game by a given number of seconds, and the blast check reads the same
 * trigger lengths from the catalogue. The beam check needs a real level, as it compares world
 * positions on the board.
 */
using Pellimora.Scenes.Level;

namespace Pellimora.Tests.Scenes;

public sealed class EffectTests
{
    [Fact]
    public void Every_trigger_finds_its_sprites_and_completes_once_at_its_time_also_on_a_reused_copy()
    {
        using var game = new Driver();
        foreach (var effect in EffectShots.Effects)
        {
            var copy = effect.Template.Instantiate<Effector>();
            var completions = 0;
            copy.AddOnCompleteListener(() => completions++);
            // The first trigger comes round again at the end (A, B, A), so a copy that has run
            // them all must still complete it.
            foreach (var (trigger, length) in effect.Lengths.Concat(effect.Lengths.Take(1)))
            {
                completions = 0;
                copy.Play(trigger);
                // Completion must fall between 0.05 s before the listed length and 0.15 s after
                // it.
                game.Wait(length - 0.05f);
                Assert.True(completions == 0, $"{effect.Name} completed {trigger} early.");
                game.Wait(0.2f);
                Assert.True(completions == 1, $"{effect.Name} completed {trigger} {completions} times.");
            }

            copy.Node.DestroyNow();
        }
    }

    /// <summary>
    /// The last column is in seconds: with a last hit at 0.7, the effect must last longer than 0.8.
    /// </summary>
    [Theory]
    [InlineData("FX_Block_RAction", "Block_RAction0_b1", 0.35f)]
    [InlineData("FX_Block_TActionA", "Block_TActionA1_b2", 0.9f)]
    [InlineData("FX_Block_TActionA", "Block_TActionA2_b3", 0.2f)]
    [InlineData("FX_Block_BAction", "Block_BAction_b4", 0.7f)]
    [InlineData("FX_Block_RxTAction", "Block_RxTAction_b5", 2.49f)]
    public void A_blast_outlasts_its_last_hit(string name, string trigger, float lastHit) =>
        Assert.True(EffectCatalog.Effects.Single(effect => effect.Name == name).Lengths[trigger] > lastHit + 0.1f);

    [Fact]
    public void A_beam_stays_on_its_cell_when_the_piece_there_turns_into_a_special_block()
    {
        using var game = Driver.InLevel("2 3 4 5 / 3 4 5 3 / 4 5 U B2", "goals apple 99");

        // Rows count from the bottom, so the drag joins U with B2, and "0,2" is the top-left 2.
        game.Drag("2,0", "3,0").Until(() => game.CodeAt("0,2") == "B_b2").Step(2);

        Assert.Equal(game.Cell("0,2").Node.WorldPosition, game.Find<Follower>().Node.WorldPosition);
    }

    [Theory]
    [InlineData("b1 b2 b3 b4 b5 b6 b7 ot ocu opo1 cherry oac1 oro1 bubble otob brf tsp tsf1g tsf2g")]
    [InlineData("ot3 ocu2 opo oac oro oro_1 opu oto obr obg2 th u3 UFO R T B R0_b2 Rr_b5 T_b3 B_b7")]
    [InlineData("opu1 opu9 ot9 oto2 ocu3 opo7 oac5 oac_2 oro9 obr7 obg9 th4 tsf1 tsf2x42 R0_r Rr_r T_r B_r")]
    public void Every_goal_has_a_picture_of_its_own(string codes)
    {
        using var game = new Driver();
        // Find answers an unknown code with a fallback picture, not null, so a missing picture
        // shows only as this same object.
        var unknown = GoalIcons.Find("?");
        Assert.NotNull(unknown);
        Assert.All(codes.Split(' '), code => Assert.NotSame(unknown, GoalIcons.Find(code)));
    }
}
