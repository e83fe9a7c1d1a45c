using Pellimora.Game.Flow;

namespace Pellimora.Scenes.Level;

/// <summary>The bars on both sides of the board. They hang in the world, so that a block can fly to its goal.</summary>
public static class LevelBars
{
    public static Node Build(out UIIngameMain main, out Button pause) =>
        Canvas.InWorld("Bars", new Sorting(SortingLayers.UI, 0), Camera.DefaultSize,
                StatusPanel.Build(out var status).At(-710, -20).Scaled(0),
                BoosterRail.Build(out var boosters, out pause).At(716, -20).Scaled(0))
            .With(new UIIngameMain { _uiTopController = status, _uiBottomController = boosters }, out main)
            .With(new Entrance(status.txtLevel));

    /// <summary>A node that plays a clip on its content whenever it is shown.</summary>
    internal static Node Playing(this Node content, float length, Action<Clip, Node> script, bool loops = false)
    {
        var clip = new Clip("Shown", length, loops);
        script(clip, content);
        return new Node(content.Name, content).With(Animator.Playing(clip));
    }

    /// <summary>Brings the bars in as soon as they have a level to show.</summary>
    sealed class Entrance(Label levelTitle) : Component
    {
        protected override void Update()
        {
            if (levelTitle.Text == "") return;

            GameManager.Instance.ShowUI();
            Enabled = false;
        }
    }
}
